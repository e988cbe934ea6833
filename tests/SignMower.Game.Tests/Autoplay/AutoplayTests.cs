/*
 * Lets the autoplay bot play whole levels in a headless game, then checks the outcomes, the saved
 * progress and the screen the game ends on. A test starts a GameRun, wraps it in an AutoplayRunner
 * and calls Run with the number of levels wanted. The runner steps the game, writes its report to
 * the given writer and adds an entry to Outcomes for a level it finishes or gives up. Settings and
 * run.State are read after Run returns, so they show what the game itself saved and not what the
 * bot believes.
 */
using SignMower.Autoplay;
using SignMower.Game.Tests.Screens;

namespace SignMower.Game.Tests.Autoplay;

public class AutoplayTests
{
    /// <summary>
    /// Takes the newest event. It throws when nothing was recorded or when the value is not a
    /// string, so a caller needs an event that carries text.
    /// </summary>
    private static (string Event, string Value) LastEvent(GameRun run)
    {
        var e = run.Events()[^1];
        return (e.Event, (string)e.Value);
    }

    [Fact]
    public void TheBotWinsLevelOneOnAFreshStoreWithoutTouchingAFlowerAndComesBackToTheStartScreen()
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        var runner = AutoplayRunner.Headless(run.Host, output);

        int code = runner.Run(1);

        Assert.Equal(0, code);
        var outcome = Assert.Single(runner.Outcomes);
        Assert.True(outcome.Won, output.ToString());
        Assert.Equal(1, outcome.Level);
        Assert.Equal(3, outcome.Lives);
        // Multiplying by ten avoids a rounded division: with 200 weeds, 20 left passes (200 <=
        // 200) and 21 left fails (210 > 200).
        Assert.InRange(outcome.WeedsLeft * 10, 0, outcome.Weeds);
        Assert.True(outcome.Weeds > 0);

        // The consent was accepted with its control, the guide paged through, the win saved.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UserPrivacy, 0));
        Assert.Equal(1, Settings.ReadInt(SaveKeys.FirstPlay, 0));
        Assert.Equal(2, Settings.ReadInt(SaveKeys.UnlockLevel, 0));

        // Back on the start screen, with the next level on the land.
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(2, run.State.curLevel);
        Assert.IsType<StartPanel>(GameFace.Face.uIManager.Stack.First());

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(new[] { outcome.ToString(), "autoplay: 1 won, 0 lost" }, lines);
        Assert.Matches(@"^level 1: won in \d+ frames, weeds left \d+/\d+, lives 3$", lines[0]);
    }

    [Fact]
    public void TenLevelsWonThroughTheSignPageAndTheWinScreenPayTheirRewardsAndCollectTheirSigns()
    {
        var run = GameRun.Start();
        var runner = AutoplayRunner.Headless(run.Host, new StringWriter());

        Assert.Equal(0, runner.Run(10));

        Assert.All(runner.Outcomes, o => Assert.True(o.Won));
        // Every level kept its three flowers, so each win screen paid the three-star reward, once.
        int paid = runner.Outcomes.Sum(o => o.Lives == 3 ? run.State.LevelRewards03 : o.Lives == 2 ? run.State.LevelRewards02 : run.State.LevelRewards01);
        // The store starts without coins, so the balance must equal the sum worked out from each
        // outcome's lives. A reward paid twice or skipped would break the equality.
        Assert.Equal(paid, Settings.ReadInt(SaveKeys.PlayerCoins, 0));
        for (int sign = 1; sign <= 10; sign++) Assert.Equal(1, Settings.ReadInt(SaveKeys.Sign + sign, 0));
        // Winning level 10 unlocks level 11 but does not collect its sign, so the two counters end
        // one apart.
        Assert.Equal(0, Settings.ReadInt(SaveKeys.Sign + 11, 0));
        Assert.Equal(11, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.IsType<StartPanel>(GameFace.Face.uIManager.Stack.First());
    }

    [Fact]
    public void LevelOneHundredTwentyIsPlayedFromTheStartScreenCollectsItsSignAndClearsTheGame()
    {
        // The callback fills the store before the game reads it, which makes the start screen
        // offer level 120 straight away.
        var run = GameRun.Start((store, _) => store.Write(SaveKeys.UnlockLevel, 120));
        var runner = AutoplayRunner.Headless(run.Host, new StringWriter());

        Assert.Equal(0, runner.Run(1));

        Assert.Equal(120, Assert.Single(runner.Outcomes).Level);
        Assert.Equal(1, Settings.ReadInt(SaveKeys.Sign + 120, 0));
        Assert.Equal(LevelRecords.AllCleared, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        // From here the start button only says the game is cleared; the land keeps level 120.
        var output = new StringWriter();
        // A second runner finds no level to start, so its exit code is not 0. The asserts after it
        // make sure that the failed attempt changed neither the saved marker nor the current
        // level.
        Assert.NotEqual(0, AutoplayRunner.Headless(run.Host, output).Run(1));
        Assert.Equal(LevelRecords.AllCleared, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.Equal(120, run.State.curLevel);
        Assert.Equal("恭喜通关，更多关卡很快到来！", Steering.Opening.Toast.text.Content);
    }

    [Fact]
    public void TheLastLevelReachedThroughTheBookIsWonWithoutTouchingAFlower()
    {
        // Level 120 played as a replay from the book (as the developer's "unlock all" allows), with the
        // unlocked level still below it.
        var run = GameRun.Start((store, _) => { store.Write(SaveKeys.UnlockLevel, 119); store.Write(SaveKeys.FirstPlay, 1); });
        run.Step(5);
        // Replaces the level that the start-up frames opened. The outcome's level then proves that
        // the bot plays the land as it stands and does not go back to the unlocked level 119.
        LevelManager.Instance.OnInit(120);
        var runner = AutoplayRunner.Headless(run.Host, new StringWriter());

        Assert.Equal(0, runner.Run(1));

        var outcome = Assert.Single(runner.Outcomes);
        Assert.Equal(120, outcome.Level);
        Assert.True(outcome.Won);
        Assert.Equal(3, outcome.Lives);
    }

    [Fact]
    public void InAHalfSizeWindowTheBotStillSteersByTheReferencePixelsAndWins()
    {
        var run = GameRun.Start();
        // Half the default 1080 by 1920 on both sides, so a reference point such as (540, 960) has
        // to reach the game as (270, 480). Unscaled positions would miss the controls.
        run.Host.SetScreen(540, 960);
        var runner = AutoplayRunner.Headless(run.Host, new StringWriter());

        Assert.Equal(0, runner.Run(1));
        Assert.True(Assert.Single(runner.Outcomes).Won);
    }

    [Fact]
    public void ALevelLostOnPurposeIsRetriedThroughTheFailScreenWhichBringsBackTheStartScreenWithTheLevelFresh()
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        // The delegate advances the game by one frame whenever the runner asks for it, and
        // returning true lets the run go on. HitFlowers makes the bot spend its three lives.
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output) { Mode = AutoplayMode.HitFlowers };

        int code = runner.Run(1);

        Assert.NotEqual(0, code);
        var outcome = Assert.Single(runner.Outcomes);
        Assert.False(outcome.Won);
        Assert.Equal(0, outcome.Lives);
        // More than a tenth of the weeds must still stand, so the level ended through the lost
        // lives and not near the winning share.
        Assert.True(outcome.WeedsLeft * 10 > outcome.Weeds);
        Assert.Contains("autoplay: 0 won, 1 lost", output.ToString());
        Assert.DoesNotContain("stopped", output.ToString());
        Assert.Matches(@"level 1: lost in \d+ frames, weeds left \d+/\d+, lives 0", output.ToString());

        // The fail screen's retry: the start screen over level 1 again, a fresh lawn, the loss recorded.
        var ui = GameFace.Face.uIManager;
        Assert.IsType<StartPanel>(ui.Stack.First());
        Assert.True(ui.Stack.First().SceneObject.IsActive);
        // Single throws if the panel is absent or stacked twice, so this also shows that the fail
        // screen was opened and stays on the stack, hidden.
        Assert.False(ui.Stack.OfType<GameFailPanel>().Single().SceneObject.IsActive);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(1, run.State.curLevel);
        Assert.Equal(3, run.State.BadDestryed);
        Assert.Equal(3, SceneObject.FindAllByTag(Tags.Flower).Length);
        // The default is 1, so a store without the entry passes too; what fails is progress saved
        // beyond level 1.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockLevel, 1));
        Assert.Equal(("#LevelFailed", "1"), LastEvent(run));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AfterAFallTheLevelGoesOnThroughTheFallingScreenAndASecondFallIsRetried(int falls, bool won)
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        // pushed counts the falls this test has caused. The other two count frames of active play
        // before and after the bot's first fall, and they time the pushes.
        int pushed = 0, playedBeforeFall = 0, playedAfterFall = 0;
        bool hudBackAfterContinue = false;
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output)
        {
            AfterFrame = bot =>
            {
                var top = GameFace.Face.uIManager.Stack.First();
                bool inPlay = run.State.gameStatc == GameStatc.Playing && run.State.enableMove && top is GamePlayPanel && top.SceneObject.IsActive;
                // Frames spent in menus, in the guide or on the falling screen are not counted, so
                // the waits below measure driving time only.
                if (!inPlay) return;
                if (bot.Falls == 0) playedBeforeFall++;
                else
                {
                    hudBackAfterContinue = true;
                    playedAfterFall++;
                }
                // Some way into the level, and for the second a while after the first, off the east edge.
                bool due = pushed == 0 ? playedBeforeFall == 150 : pushed < falls && playedAfterFall == 100;
                // With falls = 2 the mower is pushed on counted frame 150, then on the 100th
                // counted frame after the first fall. Raising pushed stops a repeat: with falls =
                // 1, the second condition reads 1 < 1 and stays false.
                if (!due) return;
                SceneObject.FindByTag(Tags.Mower)!.Transform.Position = new System.Numerics.Vector3(8f, 0f, 0f);
                pushed++;
            },
        };

        runner.Run(1);

        var outcome = Assert.Single(runner.Outcomes);
        Assert.True(falls == pushed, $"{pushed} {playedBeforeFall} {playedAfterFall}\n{output}");
        Assert.True(won == outcome.Won, output.ToString());
        Assert.True(hudBackAfterContinue, "the HUD did not come back when the level went on");
        // The list must hold exactly one entry for both cases: the second fall of a level offers
        // no further continue.
        Assert.Equal(new[] { "GameFailedContinue" }, run.Events().Where(e => e.Event == "#ADClick").Select(e => (string)e.Value));
        Assert.DoesNotContain(run.Events(), e => e.Event == "#LevelFailed");
        var ui = GameFace.Face.uIManager;
        Assert.IsType<StartPanel>(ui.Stack.First());
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(won ? 2 : 1, run.State.curLevel);
        if (!won) Assert.Contains("(fell off the land)", output.ToString());
    }

    [Fact]
    public void ALevelNotWonWithinTheFrameBudgetCountsAsLostAndEndsTheRun()
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output) { FrameBudget = 300 };

        int code = runner.Run(2);

        Assert.Equal(1, code);
        // Two levels were asked for but only one outcome exists, because running out of frames
        // ends the whole run.
        var outcome = Assert.Single(runner.Outcomes);
        Assert.False(outcome.Won);
        Assert.Equal(3, outcome.Lives);
        // The runner stops where it is: the level is still being played with all three lives, and
        // no fail screen was passed through.
        Assert.Equal(GameStatc.Playing, run.State.gameStatc);
        var text = output.ToString();
        Assert.Matches(@"level 1: lost in 300 frames \(not won within the frame budget\), weeds left \d+/\d+, lives 3", text);
        Assert.EndsWith("autoplay: 0 won, 1 lost", text.TrimEnd());
    }
}
