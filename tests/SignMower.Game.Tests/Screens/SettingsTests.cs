/*
 * Tests the settings panel as a player uses it: the game boots with privacy consent given, the
 * panel is pushed on the panel stack, and clicks go in at screen positions through the pointer
 * router. A switch press is then judged twice, by which of its ON and OFF children is active and
 * by the setting behind it, either a level in the audio mixer or the vibration flag in the run's
 * State. The remaining tests cover a restart, reopening, closing back to the panel below and the
 * backdrop that stops clicks.
 */
using SignMower.Content;
using SignMower.Game.Tests.Ui;

namespace SignMower.Game.Tests.Screens;

public class SettingsTests
{
    /// <summary>The game after the privacy consent was given, so the menus are what the player sees.</summary>
    private static GameRun BootConsented()
    {
        var run = GameRun.Start((store, _) => store.Write(SaveKeys.UserPrivacy, 1));
        run.Step(2);
        return run;
    }

    /// <summary>
    /// Each call starts a new game, so a panel or switch from an earlier call belongs to the old
    /// run and must be looked up again.
    /// </summary>
    private static GameRun OpenSettings(out SettingPanel panel)
    {
        var run = BootConsented();
        panel = (SettingPanel)Panels.Manager.PushPanel(PanelType.Setting)!;
        run.Step();
        return run;
    }

    /// <summary>
    /// Inactive children are searched as well, and Single fails the test if the name is missing or
    /// used twice.
    /// </summary>
    private static SceneObject Switch(SettingPanel panel, string name) =>
        panel.FindAllInChildren<Button>(true).Single(b => b.Name == name).SceneObject;

    /// <summary>Clicks the middle of an element through the pointer router, as the player would.</summary>
    private static void Press(GameRun run, SceneObject target)
    {
        run.Host.Click(((UiRect)target.Transform).ScreenRect.Center);
        run.Step(3);
    }

    private static bool Shows(SceneObject sw, string look) => sw.Transform.Find(look)!.SceneObject.IsActive;

    /// <summary>
    /// The assert comes first because an unknown parameter would otherwise be read as a level.
    /// </summary>
    private static float Decibels(string parameter)
    {
        Assert.True(AudioManager.Instance.audioMixer.TryGetDecibels(parameter, out float db));
        return db;
    }

    /// <summary>
    /// Full volume is 0 dB in the mixer and quiet is -40 dB, so a switch turned off lowers its
    /// channel to a fixed level. Two presses have to lead back to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(SettingPanelTemplate.SoundSwitch, "MasterVolume")]
    [InlineData(SettingPanelTemplate.MusicSwitch, "MusicVolume")]
    public void AVolumeSwitchPressedTwiceGoesQuietThenBackToFullAndFlipsItsLookTwice(string switchName, string parameter)
    {
        var run = OpenSettings(out var panel);
        var sw = Switch(panel, switchName);
        Assert.True(Shows(sw, "ON"));
        Assert.False(Shows(sw, "OFF"));
        Assert.Equal(0f, Decibels(parameter));

        Press(run, sw);
        Assert.False(Shows(sw, "ON"));
        Assert.True(Shows(sw, "OFF"));
        Assert.Equal(-40f, Decibels(parameter));

        Press(run, sw);
        Assert.True(Shows(sw, "ON"));
        Assert.False(Shows(sw, "OFF"));
        Assert.Equal(0f, Decibels(parameter));
    }

    [Fact]
    public void EachSwitchChangesOnlyItsOwnSetting()
    {
        var run = OpenSettings(out var panel);
        // Music is turned off and its neighbours are checked: master and effects stay at 0 dB, and
        // vibration stays on.
        Press(run, Switch(panel, SettingPanelTemplate.MusicSwitch));
        Assert.Equal(0f, Decibels("MasterVolume"));
        Assert.Equal(0f, Decibels("SoundEffectVolume"));
        Assert.True(run.State.OnVibrate);
        Assert.True(Shows(Switch(panel, SettingPanelTemplate.SoundSwitch), "ON"));
        Assert.True(Shows(Switch(panel, SettingPanelTemplate.VibrateSwitch), "ON"));
    }

    [Fact]
    public void TheVibrationSwitchFlipsOnVibrateAndItsLook()
    {
        var run = OpenSettings(out var panel);
        var sw = Switch(panel, SettingPanelTemplate.VibrateSwitch);
        Assert.True(run.State.OnVibrate);

        Press(run, sw);
        Assert.False(run.State.OnVibrate);
        Assert.True(Shows(sw, "OFF"));
        // Vibration has no mixer channel, so the master level must not move with it.
        Assert.Equal(0f, Decibels("MasterVolume"));

        Press(run, sw);
        Assert.True(run.State.OnVibrate);
        Assert.True(Shows(sw, "ON"));
    }

    [Fact]
    public void AfterARestartEverySwitchIsOnAgain()
    {
        var run = OpenSettings(out var panel);
        foreach (var name in new[] { SettingPanelTemplate.SoundSwitch, SettingPanelTemplate.MusicSwitch, SettingPanelTemplate.VibrateSwitch })
            Press(run, Switch(panel, name));
        Assert.False(run.State.OnVibrate);

        // All three switches were off in the first run, so finding them on here shows that the
        // choices do not outlive a restart.
        run = OpenSettings(out panel);
        Assert.True(run.State.OnVibrate);
        foreach (var name in new[] { SettingPanelTemplate.SoundSwitch, SettingPanelTemplate.MusicSwitch, SettingPanelTemplate.VibrateSwitch })
        {
            Assert.True(Shows(Switch(panel, name), "ON"));
            Assert.False(Shows(Switch(panel, name), "OFF"));
        }
        Assert.Equal(0f, Decibels("MasterVolume"));
        Assert.Equal(0f, Decibels("MusicVolume"));
        // The quiet flags start anew too: the first press quietens again.
        Press(run, Switch(panel, SettingPanelTemplate.MusicSwitch));
        Assert.Equal(-40f, Decibels("MusicVolume"));
    }

    [Fact]
    public void TheSwitchesKeepTheirLookWhenThePanelIsClosedAndOpenedAgain()
    {
        var run = OpenSettings(out var panel);
        var sw = Switch(panel, SettingPanelTemplate.MusicSwitch);
        Press(run, sw);
        Press(run, panel.FindAllInChildren<Button>(true).Single(b => b.Name == "CloseButton").SceneObject);
        Assert.False(panel.SceneObject.IsActive);

        // The manager hands back the same panel object, so the switch found before closing can
        // still be read. The OFF look has to agree with the mixer, which stayed at -40 dB in the
        // meantime.
        Assert.Same(panel, Panels.Manager.PushPanel(PanelType.Setting));
        Assert.True(Shows(sw, "OFF"));
        Assert.Equal(-40f, Decibels("MusicVolume"));
    }

    [Fact]
    public void TheCloseButtonClosesTheTopPanelAndRecoversTheOneBelow()
    {
        var run = BootConsented();
        var start = Panels.Manager.PushPanel(PanelType.Login)!;
        var panel = (SettingPanel)Panels.Manager.PushPanel(PanelType.Setting)!;
        run.Step();
        // Pushing a panel hides the one beneath it; the login panel stays on the stack and comes
        // back when the settings close.
        Assert.False(start.SceneObject.IsActive);

        Press(run, panel.FindAllInChildren<Button>(true).Single(b => b.Name == "CloseButton").SceneObject);
        Assert.False(panel.SceneObject.IsActive);
        Assert.True(start.SceneObject.IsActive);
        Assert.Same(start, Panels.Top);
    }

    [Fact]
    public void TheDimmedBackdropKeepsClicksFromTheScreensBehind()
    {
        var run = OpenSettings(out var panel);
        // This point near the corner of the screen lies outside the card, so the element hit there
        // must be part of the panel's backdrop and not of a screen behind it.
        var corner = new System.Numerics.Vector2(20f, 20f);
        var hit = run.Engine.System<UiSystem>().HitTest(corner);
        Assert.NotNull(hit);
        Assert.True(hit.Transform.IsDescendantOf(panel.Transform));
    }
}
