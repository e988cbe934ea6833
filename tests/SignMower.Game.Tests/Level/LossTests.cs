
/*
 * Checks how flowers cost lives and what follows: the failing screen, its sound, the adverts and
 * the smoke on the blade. The tests set the state to playing, then hold the mower on a flower for
 * a few frames so the blade can hit it. They read lives from BadDestryed, which counts down and
 * starts at 3.
 */
namespace SignMower.Game.Tests.Level;

public class LossTests
{
    [Fact]
    public void LosingEveryLifeFailsTheLevelWithItsSoundAndEveryThirdLossAsksForAnAdvert()
    {
        var run = LevelPlay.Boot();
        run.WaitLoaded();
        var s = run.State;
        var requests = new List<int>();
        for (int loss = 1; loss <= 4; loss++)
        {
            // The first loss uses the level that Boot loaded; later rounds load it again to get
            // back the flowers and the three lives.
            if (loss > 1) LevelManager.Instance.OnInit(s.UnlockLevel);
            run.Play();
            int vibrations = run.Engine.Vibrations;
            // The flowers are looked up anew each round because a hit one disappears. The state
            // check stops the drive as soon as the level is lost.
            while (LevelPlay.Flowers.Length > 0 && s.gameStatc == GameStatc.Playing)
            {
                run.DriveTo(LevelPlay.Flowers[0].Transform.Position, frames: 2);
            }
            Assert.Equal(0, s.BadDestryed);
            // One vibration for each of the three lives, counted from the start of this round
            // because the engine's count keeps running.
            Assert.Equal(3, run.Engine.Vibrations - vibrations);
            Assert.Equal(GameStatc.GameFailed, s.gameStatc);
            Assert.False(s.enableMove);
            Assert.IsType<GameFailPanel>(LevelPlay.TopPanel);
            // Earlier failing screens stay on the stack, so their number equals the losses so far.
            Assert.Equal(loss, GameFace.Face.uIManager.Stack.Count(p => p is GameFailPanel));
            Assert.Contains(run.InterfaceShots(), v => v.Clip == AudioManager.Instance.GameFailed && v.Time < 0.05f);
            requests.Add(run.Network().Shows(AdKind.FullScreenVideo));
        }
        // These are running totals: the third loss adds the first advert and the fourth adds none.
        Assert.Equal(new[] { 0, 0, 1, 1 }, requests);
    }

    [Fact]
    public void TwoFlowersHitInOneStepTakeTheLastLifeAndOneMoreWithoutALoss()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        var flowers = LevelPlay.Flowers;
        var spot = flowers[0].Transform.Position;
        // Both flowers on one spot put them under the blade together. With one life left the count
        // goes 1 - 2 = -1, skipping zero, and play goes on.
        flowers[1].Transform.Position = spot;
        s.BadDestryed = 1;
        run.Play();
        run.DriveTo(spot, frames: 6);
        Assert.Equal(-1, s.BadDestryed);
        Assert.Equal(GameStatc.Playing, s.gameStatc);
        Assert.IsNotType<GameFailPanel>(LevelPlay.TopPanel);
    }

    [Fact]
    public void TheSmokeLastsLongerWithEveryHitAndStartsAgainAfterTheLevel()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        var blade = LevelPlay.Driven.FindInChildren<GrassDestroy>()!;
        var smoke = blade.BreakSmoke;
        var lifetimes = new List<float>();
        Assert.False(smoke.IsActive);
        // Ten lives, so three hits leave seven and no loss cuts the test short.
        s.BadDestryed = 10;
        run.Play();
        // Flowers may share a weed; spread them out to hit one at a time.
        var flowers = LevelPlay.Flowers;
        // The spots lie at x = -3, 0 and 3.
        for (int i = 0; i < 3; i++) flowers[i].Transform.Position = Spot(i);
        for (int i = 0; i < 3; i++)
        {
            run.DriveTo(Spot(i), frames: 3);
            Assert.True(smoke.IsActive);
            lifetimes.Add(smoke.Get<ParticleEmitter>()!.Settings.Lifetime);
        }
        // Each hit adds half a second to the smoke's lifetime.
        Assert.Equal(new[] { 0.5f, 1.0f, 1.5f }, lifetimes);

        // Leaving play hides the smoke and clears the hit count, so the first hit of the next
        // level starts at 0.5 again, not at 2.0.
        s.gameStatc = GameStatc.MainUI;
        run.Step();
        Assert.False(smoke.IsActive);
        Assert.Equal(0f, blade.breakTimes);

        LevelManager.Instance.OnInit(1);
        run.Play();
        run.DriveTo(LevelPlay.Flowers[0].Transform.Position, frames: 3);
        Assert.Equal(0.5f, smoke.Get<ParticleEmitter>()!.Settings.Lifetime);
    }

    /// <summary>Places on the lawn far enough apart for the blade to reach one at a time.</summary>
    private static System.Numerics.Vector3 Spot(int index) => new(-3f + 3f * index, 0f, 0f);
}
