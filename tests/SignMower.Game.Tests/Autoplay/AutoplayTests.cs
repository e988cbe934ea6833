using SignMower.Content.Autoplay;
using SignMower.Platform;

namespace SignMower.Game.Tests.Autoplay;

public class AutoplayTests
{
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
    public void DrivingOverTheFlowersOnPurposeLosesLevelOne()
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output) { Mode = AutoplayMode.HitFlowers };

        int code = runner.Run(1);

        Assert.NotEqual(0, code);
        var outcome = Assert.Single(runner.Outcomes);
        Assert.False(outcome.Won);
        Assert.Equal(0, outcome.Lives);
        Assert.True(outcome.WeedsLeft * 10 > outcome.Weeds);
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockLevel, 1));
        Assert.Contains("autoplay: 0 won, 1 lost", output.ToString());
        Assert.Matches(@"level 1: lost in \d+ frames, weeds left \d+/\d+, lives 0", output.ToString());
    }

    [Fact]
    public void ALevelNotWonWithinTheFrameBudgetCountsAsLostAndEndsTheRun()
    {
        var run = GameRun.Start();
        var output = new StringWriter();
        var runner = new AutoplayRunner(run.Engine, () => { run.Step(); return true; }, output) { FrameBudget = 300 };

        int code = runner.Run(2);

        Assert.Equal(1, code);
        var outcome = Assert.Single(runner.Outcomes);
        Assert.False(outcome.Won);
        Assert.Equal(3, outcome.Lives);
        Assert.Equal(GameStatc.Playing, run.State.gameStatc);
        var text = output.ToString();
        Assert.Matches(@"level 1: lost in 300 frames \(not won within the frame budget\), weeds left \d+/\d+, lives 3", text);
        Assert.EndsWith("autoplay: 0 won, 1 lost", text.TrimEnd());
    }
}
