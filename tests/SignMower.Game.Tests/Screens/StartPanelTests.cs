/*
 * Boots the game with a chosen saved unlocked level and checks what the start screen makes of it:
 * the three level numbers, the flag before level 1, the start button, the full-screen advert and
 * the refusal after the last level. The saved value has to be written in the keys callback of
 * Opening.Boot, because the level on show is already picked when Boot returns. Labels looks the
 * panel up anew on each call, so a test can read the numbers again after loading another level.
 */
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class StartPanelTests
{
    private static string[] Labels()
    {
        var panel = Opening.Panel<StartPanel>();
        return new[] { panel.LastText.Content, panel.CurText.Content, panel.NextText.Content };
    }

    [Theory]
    [InlineData(1, "", "1", "2")]
    [InlineData(2, "1", "2", "3")]
    [InlineData(37, "36", "37", "38")]
    public void TheStartScreenShowsTheLoadedLevelWithItsNeighbours(int level, string last, string cur, string next)
    {
        Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, level));
        Assert.Equal(new[] { last, cur, next }, Labels());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheStopBeforeTheFirstLevelShowsAStartingFlagInsteadOfABlankDisc(int level, bool flag)
    {
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, level));
        run.Step();
        // The left label's parent is the stop itself, and StartFlag is sought under that same
        // stop.
        var stop = Opening.Panel<StartPanel>().LastText.Transform.Parent!;
        Assert.Equal(flag, stop.Find("StartFlag")!.SceneObject.IsActiveInTree);
    }

    [Fact]
    public void StartSendsTheCameraOffOpensTheHudAboveAndHidesTheStartScreen()
    {
        var run = Opening.Boot();
        var start = Opening.Panel<StartPanel>();

        run.PressStart();

        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
        Assert.True(Opening.MainCamera.Get<PathFollower>()!.IsMoving);
        Assert.IsType<GamePlayPanel>(GameFace.Face.uIManager.Stack.First());
        Assert.True(GameFace.Face.uIManager.Stack.First().SceneObject.IsActive);
        Assert.False(start.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(119, true)]
    [InlineData(120, true)]
    [InlineData(121, false)]
    [InlineData(150, false)]
    public void StartRefusesOnceTheLastLevelIsWon(int unlocked, bool starts)
    {
        // Level 120 is the last one and can still be played, so the refusal begins at 121, and 150
        // is refused in the same way.
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, unlocked));

        run.PressStart();

        Assert.Equal(starts ? GameStatc.PreGamePlay : GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(starts, Opening.MainCamera.Get<PathFollower>()!.IsMoving);
        Assert.Equal(starts, GameFace.Face.uIManager.Stack.First() is GamePlayPanel);
        if (!starts) Assert.Equal("恭喜通关，更多关卡很快到来！", Opening.Toast.text.Content);
    }

    [Fact]
    public void ASavedUnlockedLevelPastTheLastRecordLoadsTheLastLevel()
    {
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, LevelRecords.LastLevel + 3));
        Assert.Equal(LevelRecords.LastLevel, run.State.curLevel);
        Assert.Equal(LevelRecords.AllCleared, run.State.UnlockLevel);
        // LastLevel is 120, so 120 + 3 = 123 was saved. The level on the land falls back to 120,
        // while the unlocked level becomes AllCleared.
        Assert.Single(run.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("\"unlocklvl\" holds 123", StringComparison.Ordinal));
        Assert.Equal(new[] { "119", "120", "121" }, Labels());

        // Asking directly for level 121 also ends at 120. The log is kept for the whole run, so a
        // single error at the end shows that this second fall-back logs none.
        LevelManager.Instance.OnInit(LevelRecords.LastLevel + 1);
        run.Step();
        Assert.Equal(LevelRecords.LastLevel, run.State.curLevel);
        Assert.Single(run.Engine.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(10, 1)]
    [InlineData(115, 1)]
    public void EveryFifthLevelStartsWithAFullScreenAdvert(int level, int adverts)
    {
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, level));
        run.WaitLoaded();
        // Counted before the press and subtracted afterwards, so that only adverts brought up by
        // the start button matter.
        int before = run.Network().Shows(AdKind.FullScreenVideo);

        run.PressStart();

        Assert.Equal(adverts, run.Network().Shows(AdKind.FullScreenVideo) - before);
        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
    }

    [Fact]
    public void TheNumbersFollowALevelLoadedWhileTheScreenIsUp()
    {
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, 3));
        var manager = GameFace.Face.uIManager;
        Assert.Equal(new[] { "2", "3", "4" }, Labels());

        // The retries and the book's replay open the screen first and load after.
        LevelManager.Instance.OnInit(8);
        Assert.Equal(new[] { "7", "8", "9" }, Labels());

        // Covering and uncovering the start screen must not bring back the saved level 3: the
        // numbers still follow the loaded level 8.
        manager.PushPanel(PanelType.Setting);
        manager.PopPanel();
        Assert.Equal(new[] { "7", "8", "9" }, Labels());
    }
}
