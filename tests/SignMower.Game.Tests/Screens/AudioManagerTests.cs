/*
 * Checks the game's sound through AudioManager.Instance: the looping music, the mixer's levels and
 * switches, interface sounds that overlap, and the click on the buttons of several screens. Boot
 * starts a run and steps one frame, after which the music is expected to be playing. The tests
 * then read effective volumes, mixer parameters or the voices of the AudioSystem; the button test
 * boots through Opening, since it needs real screens.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class AudioManagerTests
{
    private static GameRun Boot()
    {
        var run = GameRun.Start();
        run.Step();
        return run;
    }

    /// <summary>
    /// Keeps only one-shot voices on the interface source, which leaves out the music. The list is
    /// a snapshot, so call it again after a step.
    /// </summary>
    private static List<AudioVoice> Shots(GameRun run) =>
        run.Engine.System<AudioSystem>().Voices().Where(v => v.OneShot && v.Source == AudioManager.Instance.UIAudio).ToList();

    [Fact]
    public void TheMusicStartsOnTheFirstFrameLoopedThroughTheMusicBus()
    {
        Boot();
        var audio = AudioManager.Instance;
        Assert.NotNull(audio);
        Assert.True(audio.MusicAudio.IsPlaying);
        Assert.Same(audio.BackGroundMusic[0], audio.MusicAudio.Clip);
        Assert.True(audio.MusicAudio.Loop);
        Assert.Equal("MusicVolume", audio.MusicAudio.Output!.VolumeParameter);
        Assert.Equal("SoundEffectVolume", audio.UIAudio.Output!.VolumeParameter);
        // A length above zero shows that the clip really holds sound and is not just a reference
        // that is set.
        Assert.All(new[] { audio.BackGroundMusic[0], audio.SignPoint, audio.BtnClick, audio.GameFailed }, clip => Assert.True(clip.Length > 0f));
    }

    [Fact]
    public void TheMixerStartsAtFullOnEveryExposedLevel()
    {
        Boot();
        foreach (var name in new[] { "MasterVolume", "MusicVolume", "SoundEffectVolume" })
        {
            Assert.True(AudioManager.Instance.audioMixer.TryGetDecibels(name, out float db));
            // Zero decibels is a gain of 1, so nothing is turned down at the start.
            Assert.Equal(0f, db);
        }
    }

    [Fact]
    public void TheMasterSwitchQuietensTheMusicAndTheInterfaceSoundsAlike()
    {
        Boot();
        var audio = AudioManager.Instance;
        float music = audio.MusicAudio.EffectiveVolume, ui = audio.UIAudio.EffectiveVolume;
        // Each call flips the switch: the first brings both sources down to a hundredth, which is
        // -40 dB in amplitude, the second restores them. The full volumes are therefore read
        // beforehand.
        audio.MasterVolume();
        Assert.Equal(music * 0.01f, audio.MusicAudio.EffectiveVolume, 4);
        Assert.Equal(ui * 0.01f, audio.UIAudio.EffectiveVolume, 4);
        audio.MasterVolume();
        Assert.Equal(music, audio.MusicAudio.EffectiveVolume, 4);
    }

    [Fact]
    public void TheMusicSwitchLeavesTheInterfaceSoundsAtFull()
    {
        Boot();
        var audio = AudioManager.Instance;
        float ui = audio.UIAudio.EffectiveVolume;
        audio.MuiscVolume();
        Assert.Equal(ui, audio.UIAudio.EffectiveVolume, 4);
        // The source must keep running after the switch, so the music is not stopped by it.
        Assert.True(audio.MusicAudio.IsPlaying);
    }

    [Fact]
    public void TheFailureAndThePickupSoundsPlayOverEachOtherOnTheInterfaceSource()
    {
        var run = Boot();
        var audio = AudioManager.Instance;
        audio.PlayUIClip(audio.GameFailed);
        // The step between the two calls puts them in different frames, so the second sound has to
        // join the first and not cut it off.
        run.Step();
        audio.PlayUIClip(audio.SignPoint);
        run.Step();
        var shots = Shots(run);
        Assert.Equal(2, shots.Count);
        Assert.Contains(shots, v => v.Clip == audio.GameFailed);
        Assert.Contains(shots, v => v.Clip == audio.SignPoint);
        Assert.True(audio.MusicAudio.IsPlaying);
    }

    [Theory]
    [InlineData("Setting")]
    [InlineData("MowerStore")]
    [InlineData("BookList")]
    [InlineData("Pause")]
    public void EveryButtonOfAScreenClicksWhenPressed(string screen)
    {
        var run = Steering.Opening.Boot();
        if (screen == "Pause")
        {
            // The pause screen is reached as a player reaches it, with Escape in a started level;
            // the others are pushed by name.
            run.StartLevel();
            run.Host.PressKey(Key.Escape);
            run.Step(2);
        }
        else
        {
            GameFace.Face.uIManager.PushPanel(Enum.Parse<PanelType>(screen));
            run.Step(2);
        }
        // The screen is taken to be the last active child of the canvas; one with a MessagePanel
        // is passed over, as it could otherwise be picked instead.
        var shown = Steering.Opening.Canvas.Children.Last(c => c.SceneObject.IsActive && c.SceneObject.Get<MessagePanel>() is null);
        var buttons = shown.SceneObject.FindAllInChildren<Button>();
        Assert.NotEmpty(buttons);

        foreach (var button in buttons)
        {
            var click = button.SceneObject.Get<ClickSound>();
            Assert.True(click is not null, $"{screen}: {button.SceneObject.Name} makes no sound");
            // The click has to be the first saved call and aim at the button's own ClickSound. The
            // "as" turns a target of another type into null, so the comparison fails instead of
            // throwing.
            var first = button.Clicked.SavedCalls[0];
            Assert.Equal((click, nameof(ClickSound.PlayUIClip)), (first.Target as ClickSound, first.MethodName));
        }
        var audio = AudioManager.Instance;
        // Clicks may still be sounding from opening the screen, so the test compares with this
        // count and does not expect exactly one.
        int before = Shots(run).Count(v => v.Clip == audio.BtnClick);
        KeyFocus.Press(buttons[0]);
        run.Step();
        Assert.Equal(before + 1, Shots(run).Count(v => v.Clip == audio.BtnClick));
    }

    [Theory]
    [InlineData("MasterVolume")]
    [InlineData("MusicVolume")]
    [InlineData("SoundEffectVolume")]
    public void TheLevelSettersWriteTheirParameterInDecibels(string parameter)
    {
        Boot();
        var audio = AudioManager.Instance;
        // The last arm takes any other name as the effects level, so a further parameter needs an
        // arm of its own.
        Action<float> set = parameter switch
        {
            "MasterVolume" => audio.SetMasterVolume,
            "MusicVolume" => audio.SetMusicVolume,
            _ => audio.SetSoundEffectVolume,
        };
        set(-12.5f);
        Assert.True(audio.audioMixer.TryGetDecibels(parameter, out float db));
        // Compared without tolerance: -12.5 is exact as a float and must come back unchanged.
        Assert.Equal(-12.5f, db);
    }
}
