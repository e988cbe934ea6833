/*
 * Checks how the language is chosen, saved and applied to the labels. Boot starts a run, with
 * extra saved keys or with the store of an earlier run, and the tests read Text.Shown for what the
 * player sees and Text.Content for the Chinese text beneath it. OpenSettings and Press work the
 * settings panel by real clicks on its buttons. The override and the current language are static,
 * so they outlive a run and the override has to be cleared after each test.
 */
using SignMower.Content;
using SignMower.Game.Tests.Steering;
using SignMower.Game.Tests.Ui;
using SignMower.Platform;
using SignMower.Platform.Storage;

namespace SignMower.Game.Tests.Screens;

public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// xUnit calls this after each test case; an override left standing would decide the language
    /// of tests that follow.
    /// </summary>
    public void Dispose() => GameLanguage.Override = null;

    /// <summary>
    /// With kept given, the game reads and writes that store in place of a new one, which is how a
    /// restart on the same saved data is played.
    /// </summary>
    private static GameRun Boot(ISettingsStore? kept = null, Action<MemorySettingsStore>? keys = null)
    {
        var run = GameRun.Start((store, _) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            keys?.Invoke(store);
        }, through: kept is null ? null : _ => kept);
        run.Step(3);
        return run;
    }

    /// <summary>
    /// Looked up at each use, so after a second boot it finds the label of the new run and not of
    /// the old one.
    /// </summary>
    private static Text StartCaption => Opening.Panel<StartPanel>().Transform.Find("StartButton/Text")!.SceneObject.Get<Text>()!;

    private static SettingPanel OpenSettings(GameRun run)
    {
        var panel = (SettingPanel)Panels.Manager.PushPanel(PanelType.Setting)!;
        run.Step();
        return panel;
    }

    private static void Press(GameRun run, BasePanel panel, string button)
    {
        // Single makes the test fail if the panel has no button of that name, or more than one.
        var target = panel.FindAllInChildren<Button>(true).Single(b => b.Name == button);
        run.Host.Click(((UiRect)target.Transform).ScreenRect.Center);
        run.Step(3);
    }

    [Fact]
    public void ANewGameShowsItsChineseTextsAsWritten()
    {
        var run = Boot();

        Assert.Equal(GameLanguage.Chinese, GameLanguage.Current);
        Assert.Equal("开始", StartCaption.Shown);
        // Running in the default language must not save it as though the player had chosen it.
        Assert.False(run.Store.Contains(SaveKeys.Language));
    }

    [Fact]
    public void ChoosingEnglishShowsItAtOnceAndKeepsItForTheNextStartWhileTheSoundSwitchesStartAnew()
    {
        var run = Boot();
        var settings = OpenSettings(run);
        // The sound is switched off before the restart, so the checks further down can tell a
        // reset switch from one never touched.
        Press(run, settings, SettingPanelTemplate.SoundSwitch);
        Press(run, settings, SettingPanelTemplate.EnglishChoice);

        Assert.Equal("Start", StartCaption.Shown);
        // Translation happens only in what is shown. The content stays Chinese, which is what lets
        // the label go back to it later.
        Assert.Equal("开始", StartCaption.Content);
        Assert.Equal("Settings", settings.Transform.Find("Card/Title/Text")!.SceneObject.Get<Text>()!.Shown);
        Assert.Equal(GameLanguage.English, run.Store.ReadString(SaveKeys.Language, ""));

        var again = Boot(kept: run.Store);
        Assert.Equal("Start", StartCaption.Shown);
        Assert.True(AudioManager.Instance.audioMixer.TryGetDecibels("MasterVolume", out float db));
        Assert.Equal(0f, db);
        Assert.True(OpenSettings(again).Transform.Find($"Card/SoundRow/{SettingPanelTemplate.SoundSwitch}/ON")!.SceneObject.IsActive);

        // This uses the settings panel opened inside the assertion just before. Removing that
        // assertion would leave no panel to press.
        Press(again, Opening.Panel<SettingPanel>(), SettingPanelTemplate.ChineseChoice);
        Assert.Equal("开始", StartCaption.Shown);
        // Both runs share one store, so the first run's Store sees what the second one wrote.
        Assert.Equal(GameLanguage.Chinese, run.Store.ReadString(SaveKeys.Language, ""));
    }

    [Fact]
    public void TheLitChoiceFollowsTheLanguageInUse()
    {
        var run = Boot();
        var settings = OpenSettings(run);
        var row = settings.FindInChildren<LanguageSwitch>()!;
        Assert.Equal(row.Lit, row.ChineseBack.Color);
        Assert.Equal(row.Unlit, row.EnglishBack.Color);

        Press(run, settings, SettingPanelTemplate.EnglishChoice);

        Assert.Equal(row.Unlit, row.ChineseBack.Color);
        Assert.Equal(row.Lit, row.EnglishBack.Color);
    }

    /// <summary>
    /// The columns are the override, the saved choice and the language expected. In the second row
    /// English overrides a saved Chinese: English is shown, yet the store must still say Chinese.
    /// </summary>
    [Theory]
    [InlineData(null, GameLanguage.English, GameLanguage.English)]
    [InlineData(GameLanguage.English, GameLanguage.Chinese, GameLanguage.English)]
    [InlineData(GameLanguage.Chinese, GameLanguage.English, GameLanguage.Chinese)]
    [InlineData(GameLanguage.English, null, GameLanguage.English)]
    public void TheRunsOverrideWinsOverTheSavedChoiceWithoutChangingIt(string? overriding, string? saved, string shown)
    {
        GameLanguage.Override = overriding;
        var run = Boot(keys: store =>
        {
            if (saved is not null) store.Write(SaveKeys.Language, saved);
        });

        Assert.Equal(shown, GameLanguage.Current);
        Assert.Equal(saved ?? "", run.Store.ReadString(SaveKeys.Language, ""));
    }

    [Fact]
    public void AnUnknownSavedLanguageShowsChineseAndSaysSoOnce()
    {
        var run = Boot(keys: store => store.Write(SaveKeys.Language, "fr"));

        Assert.Equal(GameLanguage.Chinese, GameLanguage.Current);
        Assert.Equal("开始", StartCaption.Shown);
        // Boot runs several frames after the start, so a message repeated on each frame would
        // break Single.
        Assert.Single(run.Engine.Log.Errors, e => e.Contains("\"fr\"", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSignPageShowsTheSignsEnglishText()
    {
        var run = Boot(keys: store => store.Write(SaveKeys.Language, GameLanguage.English));
        // Must be set before the push, because the page takes its sign from the state when it is
        // shown.
        run.State.SignIndex = 32;
        var page = (BookPagePanel)Panels.Manager.PushPanel(PanelType.BookPage)!;
        run.Step();

        Assert.Equal("限速40", page.signInfo.Content);
        Assert.Equal("Speed limit 40", page.signInfo.Shown);
    }

    /// <summary>
    /// The rows cover a whole text, patterns with numbers or free text in them, and texts the table
    /// lacks. A filled-in part is translated where the table knows it, so 奖励已获得 becomes "Reward
    /// earned", while the file name 草坪.png and unknown sentences come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("设置", "Settings")]
    [InlineData("进度保存不了：disk I/O error", "Progress cannot be saved: disk I/O error")]
    [InlineData("广告 · 5 秒后可领取奖励", "Ad · Reward in 5 s")]
    [InlineData("广告 · 奖励已获得", "Ad · Reward earned")]
    [InlineData("广告 · ", "Ad · ")]
    [InlineData("图案太小：只有 12 棵杂草，至少要 40 棵", "The figure is too small: 12 weeds, 40 at least")]
    [InlineData("截图已保存：草坪.png", "Screenshot saved: 草坪.png")]
    [InlineData("没有这句话", "没有这句话")]
    [InlineData("123123", "123123")]
    public void TheTableGivesWholeTextsAndFillsItsPatternsWithTheirOwnEnglish(string chinese, string english)
    {
        Assert.Equal(english, StringTable.English(chinese));
    }
}
