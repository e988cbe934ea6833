/*
 * Checks SoundSource playback by stepping a HeadlessHost and reading the voices its AudioSystem
 * lists, with no sound file involved. A test sets up a source, starts it with Play, PlayOnce or
 * PlayOnCreated, then advances time by whole frames of 1/60 s. The clips have only a name and a
 * length, so expected ends follow from frame counts. Voices are fetched again after a change,
 * since the tests compare the state at that moment.
 */
namespace SignMower.Platform.Tests.Audio;

public sealed class SoundSourceTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    private readonly Sound failed = new("GameFailed", null, 1.2f);
    /// <summary>
    /// Half a second is 30 frames; the frame counts in the tests below are chosen around this
    /// length.
    /// </summary>
    private readonly Sound signPoint = new("SignPoint", null, 0.5f);
    private readonly Sound music = new("Music", null, 8f);

    private AudioSystem Audio => host.Engine.System<AudioSystem>();

    private SoundSource Source(string name = "src") => new SceneObject(name).Add<SoundSource>();

    [Fact]
    public void OneShotsOverlapAndEachEndsWithItsClip()
    {
        var ui = Source("UIAudio");
        ui.PlayOnce(failed);
        host.Step(6);
        ui.PlayOnce(signPoint);
        ui.PlayOnce(signPoint, 0.5f);

        var voices = Audio.Voices();
        Assert.Equal(3, voices.Count);
        Assert.Equal(3, voices.Select(v => v.Id).Distinct().Count());
        Assert.All(voices, v => Assert.True(v.OneShot));
        // Voices come back in the order they were started, each with the volume given to its own
        // PlayOnce call.
        Assert.Equal([1f, 1f, 0.5f], voices.Select(v => v.Volume));

        host.Step(32); // 0.63 s: both short shots are over
        Assert.Equal(["GameFailed"], Audio.Voices().Select(v => v.Clip.Name));
        // The long shot has now run 6 + 32 + 40 = 78 frames, 1.3 s against its 1.2 s length.
        host.Step(40); // 1.3 s
        Assert.Empty(Audio.Voices());
        Assert.False(ui.IsPlaying);
    }

    [Fact]
    public void AClipPlayedOnceStopsAtItsEnd()
    {
        var src = Source();
        src.Clip = signPoint;
        src.Play();
        Assert.True(src.IsPlaying);

        // 29 frames are 0.483 s, just short of the 0.5 s clip; two more make 0.517 s, just past
        // it.
        host.Step(29);
        Assert.True(src.IsPlaying);
        host.Step(2);
        Assert.False(src.IsPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void ALoopingClipPlaysUntilStopped()
    {
        var src = Source();
        src.Clip = signPoint;
        src.Loop = true;
        src.Play();
        long id = Audio.Voices().Single().Id;

        // 300 frames are 5 s, ten passes of the clip. The unchanged id shows that looping keeps
        // one voice, and the played time wraps to stay within the clip.
        host.Step(300);
        Assert.True(src.IsPlaying);
        Assert.Equal(id, Audio.Voices().Single().Id);
        Assert.InRange(src.PlayedSeconds, 0f, signPoint.Length);

        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void PlayingAgainRestartsWithANewVoice()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        host.Step(30);
        long first = Audio.Voices().Single().Id;

        src.Play();
        // Single proves that the earlier voice was replaced, not joined by a second one.
        var voice = Audio.Voices().Single();
        Assert.NotEqual(first, voice.Id);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void StopSilencesTheOneShotsToo()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        src.PlayOnce(failed);
        src.Stop();
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOn()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        host.Step(30);
        src.Pause();
        float held = src.PlayedSeconds;

        host.Step(60);
        Assert.False(src.IsPlaying);
        Assert.Equal(held, src.PlayedSeconds);
        // A paused voice stays listed and keeps its place, although IsPlaying is false.
        Assert.True(Audio.Voices().Single().Paused);

        src.Resume();
        host.Step();
        Assert.True(src.IsPlaying);
        Assert.True(src.PlayedSeconds > held);
    }

    [Fact]
    public void VoicesCarryVolumeThroughTheMixerAndPitch()
    {
        var mixer = new Mixer("Main").Expose("MasterVolume").Expose("MusicVolume");
        var master = new MixerGroup(mixer, "Master", "MasterVolume");
        var src = Source("MusicAudio");
        src.Output = new MixerGroup(mixer, "Music", "MusicVolume", master);
        src.Volume = 0.5f;
        src.Pitch = 1.1f;
        src.Clip = music;
        src.Loop = true;
        src.Play();

        // The level changes after Play, so a voice already running must pick it up: source volume
        // 0.5 times 0.01 for -40 dB gives 0.005.
        mixer.SetDecibels("MusicVolume", -40f);
        var voice = Audio.Voices().Single();
        Assert.Equal(0.005f, voice.Volume, 5);
        Assert.Equal(1.1f, voice.Pitch);
        Assert.True(voice.Loop);

        mixer.SetDecibels("MusicVolume", 0f);
        Assert.Equal(0.5f, Audio.Voices().Single().Volume, 5);
    }

    [Fact]
    public void DeactivatingTheObjectStopsIt()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        src.PlayOnce(failed);

        src.SceneObject.IsActive = false;
        // No frame is stepped in between, so deactivation must take effect at once, for the clip
        // and the one-shot alike.
        Assert.False(src.IsPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheSourceBecomesActive()
    {
        var sceneObject = new SceneObject("o");
        // Deactivating before the source is added keeps it from starting until the test activates
        // the object.
        sceneObject.IsActive = false;
        var src = sceneObject.Add<SoundSource>();
        src.Clip = music;
        src.PlayOnCreated = true;
        host.Step();
        Assert.False(src.IsPlaying);

        sceneObject.IsActive = true;
        host.Step();
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void ASourceSetUpRightAfterItWasAddedPlaysOnAwake()
    {
        var src = Source();
        src.Clip = music;
        // Clip and flag are set after the component was added to an active object, so the start
        // cannot be decided inside Add; it has to have happened by the end of the next step.
        src.PlayOnCreated = true;
        host.Step();
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void ACopyOfATemplateWithPlayOnAwakePlays()
    {
        var template = SceneObject.CreateTemplate("mower");
        var src = template.Add<SoundSource>();
        src.Clip = music;
        src.Loop = true;
        src.PlayOnCreated = true;

        var copy = EngineObject.Spawn(template).Get<SoundSource>()!;
        // The step gives the copy its chance to start, while the template must stay silent
        // although it has the same settings.
        host.Step();
        Assert.True(copy.IsPlaying);
        Assert.False(src.IsPlaying);
        Assert.Single(Audio.Voices());
    }

    [Fact]
    public void ADestroyedSourceFallsSilent()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        EngineObject.Destroy(src.SceneObject);
        // Destruction is checked only after a step, by which time both the voice and the source's
        // registration must be gone.
        host.Step();
        Assert.Empty(Audio.Voices());
        Assert.DoesNotContain(src, Audio.Sources);
    }

    [Fact]
    public void ChangingTheClipStopsTheOnePlaying()
    {
        var src = Source();
        src.Clip = music;
        src.Play();
        src.Clip = signPoint;
        // Assigning another clip stops playback but does not start the new one; that takes the
        // Play below.
        Assert.False(src.IsPlaying);
        src.Play();
        Assert.Equal("SignPoint", Audio.Voices().Single().Clip.Name);
    }
}
