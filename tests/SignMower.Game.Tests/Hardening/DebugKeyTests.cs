/*
 * Checks that holding Space does not disturb a player's win and that C writes log lines only in
 * developer mode. Keys are held through the headless host while frames are stepped, and the
 * results are read from the game state and the engine log.
 */
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Hardening;

/// <summary>The debug keys answer in developer mode only; for a player Space and C are plain keys.</summary>
public class DebugKeyTests
{
    [Fact]
    public void AWeedTakenWhileAPlayerHoldsSpaceStillWinsTheLevel()
    {
        // Ten weeds in row 20, at columns 0, 10 and so on up to 90, so removing ten clears the
        // lawn.
        var cells = Enumerable.Range(0, 10).Select(i => (10 * i, 20));
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds(cells)));
        LevelPlay.MoveFlowersAway();
        run.Play();
        run.Host.HoldKey(Key.Space);

        run.RemoveWeeds(10);
        run.Step(2);

        Assert.Equal(10, run.State.WeedsNum);
        Assert.Equal(GameStatc.GameWin, run.State.gameStatc);
        Assert.DoesNotContain(run.Engine.Log.Errors, e => e.StartsWith("weedsed is", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void HoldingCLogsTheLevelsEveryFrameOnlyForADeveloper(bool developer, int lines)
    {
        var run = LevelPlay.Boot();
        run.Engine.DeveloperMode = developer;
        // Only the difference counts, so lines logged during the boot do not matter.
        int before = Count(run);

        run.Host.PressKey(Key.C, frames: 5);
        // Seven frames cover the five with the key down and two after it; a developer gets one
        // line for each held frame and none once it is up.
        run.Step(7);

        Assert.Equal(lines, Count(run) - before);
    }

    private static int Count(GameRun run) =>
        run.Engine.Log.Entries.Count(e => e.Text.StartsWith("unlocklvl is ", StringComparison.Ordinal));
}
