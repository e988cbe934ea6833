/*
 * Checks how an AudioSource starts, ends, pauses and drops its voices, without sound hardware.
 * Each test makes a source with Source, acts on it, advances time with host.Step and reads the
 * result from the source and from Audio.Voices(). A step is 1/60 second, so the step counts decide
 * which clips have ended. xUnit creates the class anew for each test, giving each its own host.
 */
namespace SignMower.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();
    /// <summary>
    /// The clips have no file, only a length in seconds: 1.2 s is 72 steps, 0.5 s is 30, and 8 s is
    /// 480, longer than any test here runs.
    /// </summary>
    private readonly AudioClip failed = new("GameFailed", null, 1.2f);
    private readonly AudioClip signPoint = new("SignPoint", null, 0.5f);
    private readonly AudioClip music = new("Music", null, 8f);

    private AudioSystem Audio => host.Engine.System<AudioSystem>();

    private AudioSource Source(string name = "src") => new GameObject(name).AddComponent<AudioSource>();

    /// <summary>
    /// The long shot starts at step 0 and the short ones at step 6. After 32 more steps the short
    /// ones have had 0.53 s of their 0.5 s; 40 later the long one has had 78 steps against its 72.
    /// </summary>
    [Fact]
    public void One_shots_overlap_and_each_ends_with_its_clip()
    {
        var ui = Source("UIAudio");
        ui.PlayOneShot(failed);
        host.Step(6);
        ui.PlayOneShot(signPoint);
        ui.PlayOneShot(signPoint, 0.5f);

        var voices = Audio.Voices();
        Assert.Equal(3, voices.Count);
        // Distinct ids show that the same clip played twice gets two voices rather than restarting
        // one.
        Assert.Equal(3, voices.Select(v => v.Id).Distinct().Count());
        Assert.All(voices, v => Assert.True(v.OneShot));
        Assert.Equal([1f, 1f, 0.5f], voices.Select(v => v.Volume));

        host.Step(32); // 0.63 s: both short shots are over
        Assert.Equal(["GameFailed"], Audio.Voices().Select(v => v.Clip.name));
        host.Step(40); // 1.3 s
        Assert.Empty(Audio.Voices());
        Assert.False(ui.isPlaying);
    }

    [Fact]
    public void A_clip_played_once_stops_at_its_end()
    {
        var src = Source();
        src.clip = signPoint;
        src.Play();
        Assert.True(src.isPlaying);

        // 29 steps are 0.483 s, just short of the 0.5 s clip, and 31 are 0.517 s, just past it.
        // Step 30, on the end itself, is not checked.
        host.Step(29);
        Assert.True(src.isPlaying);
        host.Step(2);
        Assert.False(src.isPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        var src = Source();
        src.clip = signPoint;
        src.loop = true;
        src.Play();
        long id = Audio.Voices().Single().Id;

        // Five seconds is ten passes of the clip. The id must not change, so looping wraps the
        // time inside one voice instead of starting new ones.
        host.Step(300);
        Assert.True(src.isPlaying);
        Assert.Equal(id, Audio.Voices().Single().Id);
        Assert.InRange(src.time, 0f, signPoint.length);

        src.Stop();
        Assert.False(src.isPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void Playing_again_restarts_with_a_new_voice()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        host.Step(30);
        long first = Audio.Voices().Single().Id;

        // Single proves that the old voice is gone at once, with no step between; otherwise two
        // would be listed.
        src.Play();
        var voice = Audio.Voices().Single();
        Assert.NotEqual(first, voice.Id);
        Assert.Equal(0f, voice.Time);
    }

    [Fact]
    public void Stop_silences_the_one_shots_too()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        src.PlayOneShot(failed);
        src.Stop();
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_goes_on()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        host.Step(30);
        src.Pause();
        float held = src.time;

        host.Step(60);
        // A paused source is not playing, yet its voice stays listed with Paused set, so an empty
        // Voices() and a false isPlaying are different conditions.
        Assert.False(src.isPlaying);
        Assert.Equal(held, src.time);
        Assert.True(Audio.Voices().Single().Paused);

        src.UnPause();
        // Time moves only with a step, so the comparison with held needs one.
        host.Step();
        Assert.True(src.isPlaying);
        Assert.True(src.time > held);
    }

    [Fact]
    public void Voices_carry_volume_through_the_mixer_and_pitch()
    {
        var mixer = new AudioMixer("Main").Expose("MasterVolume").Expose("MusicVolume");
        var master = new AudioMixerGroup(mixer, "Master", "MasterVolume");
        var src = Source("MusicAudio");
        src.outputAudioMixerGroup = new AudioMixerGroup(mixer, "Music", "MusicVolume", master);
        src.volume = 0.5f;
        src.pitch = 1.1f;
        src.clip = music;
        src.loop = true;
        src.Play();

        // Set after Play, so the running voice must follow the mixer. The volume is 0.5 from the
        // source times 0.01 for -40 dB times 1 for the untouched master, which gives 0.005.
        mixer.SetFloat("MusicVolume", -40f);
        var voice = Audio.Voices().Single();
        Assert.Equal(0.005f, voice.Volume, 5);
        Assert.Equal(1.1f, voice.Pitch);
        Assert.True(voice.Loop);

        mixer.SetFloat("MusicVolume", 0f);
        Assert.Equal(0.5f, Audio.Voices().Single().Volume, 5);
    }

    [Fact]
    public void Deactivating_the_object_stops_it()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        src.PlayOneShot(failed);

        src.gameObject.SetActive(false);
        // No step comes between: deactivation must end the clip and the one-shot at once.
        Assert.False(src.isPlaying);
        Assert.Empty(Audio.Voices());
    }

    [Fact]
    public void Play_on_awake_starts_when_the_source_becomes_active()
    {
        var go = new GameObject("o");
        // Deactivated before the component is added, so the step below must not start it, even
        // with playOnAwake set.
        go.SetActive(false);
        var src = go.AddComponent<AudioSource>();
        src.clip = music;
        src.playOnAwake = true;
        host.Step();
        Assert.False(src.isPlaying);

        go.SetActive(true);
        host.Step();
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void A_source_set_up_right_after_it_was_added_plays_on_awake()
    {
        // The object is already active when the component is added, so the start cannot be decided
        // inside AddComponent: clip and flag arrive afterwards and must still count.
        var src = Source();
        src.clip = music;
        src.playOnAwake = true;
        host.Step();
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void A_copy_of_a_template_with_play_on_awake_plays()
    {
        var template = GameObject.CreateTemplate("mower");
        var src = template.AddComponent<AudioSource>();
        src.clip = music;
        src.loop = true;
        src.playOnAwake = true;

        // The copy must take over clip, loop and flag, while the template stays silent although
        // its own flag is set; the single voice is the copy's.
        var copy = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        host.Step();
        Assert.True(copy.isPlaying);
        Assert.False(src.isPlaying);
        Assert.Single(Audio.Voices());
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        EngineObject.Destroy(src.gameObject);
        host.Step();
        Assert.Empty(Audio.Voices());
        // The system must also let go of the source itself, not just end its voice.
        Assert.DoesNotContain(src, Audio.Sources);
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_playing()
    {
        var src = Source();
        src.clip = music;
        src.Play();
        src.clip = signPoint;
        // Assigning another clip stops playback and does not start the new one; that takes the
        // Play below.
        Assert.False(src.isPlaying);
        src.Play();
        Assert.Equal("SignPoint", Audio.Voices().Single().Clip.name);
    }
}
