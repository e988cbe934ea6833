/*
 * Checks what mowing does to the level: the weed count, the win, the reward bar, the sign's
 * opacity and the sign points. Weeds are mostly destroyed directly through RemoveWeeds instead of
 * being driven over, which gives exact counts. The level then needs further frames, since the
 * count is taken first and the win is decided from it a frame later. Tests that depend on a known
 * number of weeds register their own grass picture before the level loads.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Level;

public class MowingTests
{
    [Fact]
    public void OneWeedInTenIsNotYetAWinAndOneMoreIs()
    {
        // Ten weeds in row 20, at columns 0, 10, 20 up to 90.
        var cells = Enumerable.Range(0, 10).Select(i => (10 * i, 20));
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds(cells)));
        var s = run.State;
        Assert.Equal(10, s.WeedsNum);
        run.Play();
        run.RemoveWeeds(9);
        run.Step();
        Assert.Equal(1, s.WeedsCurNum);
        // 1 of 10 left is a share of exactly 0.1, which does not win yet; the share has to fall
        // below it.
        Assert.Equal(0.1f, s.weedsProportion);
        Assert.Equal(GameStatc.Playing, s.gameStatc);
        run.RemoveWeeds(1);
        // The lawn counts after the level loop has looked, so the win comes a frame later.
        run.Step(2);
        Assert.Equal(GameStatc.GameWin, s.gameStatc);
        Assert.True(LevelManager.Instance.CompletedLevel);
    }

    [Fact]
    public void TheSkinRewardBarGrowsByTwentyAWinUpToAHundred()
    {
        var run = LevelPlay.Boot();
        var bar = new List<int>();
        for (int win = 0; win < 6; win++)
        {
            LevelManager.Instance.OnInit(1);
            run.Play();
            // Asking for more weeds than there are simply removes them all.
            run.RemoveWeeds(int.MaxValue);
            run.Step(2);
            Assert.Equal(GameStatc.GameWin, run.State.gameStatc);
            bar.Add(Settings.ReadInt(SaveKeys.LvlSkinReward, 0));
        }
        // The fifth win fills the bar, 5 x 20 = 100, and the sixth leaves it there.
        Assert.Equal(new[] { 20, 40, 60, 80, 100, 100 }, bar);
    }

    [Fact]
    public void ASkippedLevelWithNoLivesLeftRunsTheWinAndNotTheLoss()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        // No lives and a completed level are set before the same frame, so both endings are due at
        // once and the win must take precedence.
        s.BadDestryed = 0;
        run.Play();
        LevelManager.Instance.CompletedLevel = true;
        run.Step();
        Assert.Equal(GameStatc.GameWin, s.gameStatc);
        Assert.DoesNotContain(GameFace.Face.uIManager.Stack, p => p is GameFailPanel);
        Assert.DoesNotContain(run.InterfaceShots(), v => v.Clip == AudioManager.Instance.GameFailed);
        // The reward bar grows only when the lawn is mown.
        Assert.Equal(0, Settings.ReadInt(SaveKeys.LvlSkinReward, 0));
        // The next level is unlocked only some time after the win, so the clock has to run on for
        // about three seconds first.
        run.Host.RunFor(3.1f);
        Assert.Equal(2, s.UnlockLevel);
    }

    [Fact]
    public void WithVibrationOffAFlowerStillCostsALifeAndASignPointStillVibrates()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        s.OnVibrate = false;
        run.Play();
        var flowers = LevelPlay.Flowers;
        // Alone on the lawn's corner, so one hit takes one life.
        flowers[0].Transform.Position = new Vector3(-4.5f, 0f, -4.5f);
        run.DriveTo(new Vector3(-4.5f, 0f, -4.5f));
        Assert.Equal(2, s.BadDestryed);
        // The hit took a life and started the smoke, but the setting kept it from vibrating.
        Assert.Equal(0, run.Engine.Vibrations);
        Assert.True(LevelPlay.Driven.FindInChildren<GrassDestroy>()!.BreakSmoke.IsActive);

        var point = SceneObject.Find("SignPoint0")!;
        var light = point.Transform.Find("PointLight")!.SceneObject;
        Assert.False(light.IsActive);
        run.DriveTo(point.Transform.Position, frames: 12);
        // Over 12 frames this averages about one vibration every second frame. It comes even with
        // OnVibrate off, because sign points do not heed that setting.
        Assert.InRange(run.Engine.Vibrations, 6, 7);
        Assert.Equal(1, s.CollectioncurNum);
        Assert.True(light.IsActive);
        Assert.Contains(run.InterfaceShots(), v => v.Clip == AudioManager.Instance.SignPoint);

        // Leaving the point and coming back must not collect it a second time.
        run.DriveTo(new Vector3(-3f, 0f, -4f));
        run.DriveTo(point.Transform.Position, frames: 12);
        Assert.Equal(1, s.CollectioncurNum);
        run.Host.RunFor(3f);
        // Some time after collection the light and the SignPoint component are removed, while the
        // object itself stays in the scene.
        Assert.False(light.Exists());
        Assert.Null(point.Get<SignPoint>());
        Assert.True(point.Exists());
    }

    [Fact]
    public void InDeveloperModeHoldingSpaceMakesTheStandingWeedsTheNewTotal()
    {
        var run = LevelPlay.Boot();
        run.Engine.DeveloperMode = true;
        var s = run.State;
        // Keeps flowers out of the mower's way, so no life is lost during the test.
        LevelPlay.MoveFlowersAway();
        run.Play();
        run.RemoveWeeds(40);
        run.Step();
        Assert.True(s.weedsProportion < 1f);
        run.Host.PressKey(Key.Space);
        run.Step(2);
        // The total drops to the weeds still standing, so the share jumps back to 1 as if nothing
        // had been mown.
        Assert.Equal(s.WeedsCurNum, s.WeedsNum);
        Assert.Equal(1f, s.weedsProportion);
        Assert.Contains(run.Engine.Log.Errors, e => e == "weedsed is " + s.WeedsNum);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 40f)]
    [InlineData(90, 72f)]
    public void TheSignFadesInAsTheWeedsGo(int removed, float targetAlpha)
    {
        // One weed in each of the 100 columns, so the number removed is also the percentage mown.
        var cells = Enumerable.Range(0, 100).Select(i => (i, 5 + i % 40));
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds(cells)));
        var sign = SceneObject.Find("SignPlane")!.Get<MeshRenderer>()!.Material!;
        Assert.Same(Assets.Load<Texture>("Signs/level1"), sign.Texture);
        Assert.Equal(0f, sign.Color.A);
        LevelPlay.MoveFlowersAway();
        run.Play();
        run.RemoveWeeds(removed);
        // The opacity follows with about a second of lag.
        run.Host.RunFor(4f);
        // The target is 80 x the mown share on a 0 to 255 scale: 50 of 100 gives 40, and 90 gives
        // 72. Removing 90 leaves a share of 0.1, which is not yet a win, so the level is still in
        // play. Three decimals allow for the rest of the lag.
        Assert.Equal(targetAlpha / 255f, sign.Color.A, 3);
    }
}
