/*
 * Plays level one as a single long scenario, from boot to the end of its win sequence. It works
 * out the expected weeds from the level's picture, drives the mower over the lawn until the state
 * turns to GameWin, then runs the clock to points just before and after each timed event. The time
 * of the win, taken inside the mowing loop, is the zero point of the later checks, so the order of
 * the steps matters.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Level;

public class WinTests
{
    [Fact]
    public void MowingLevelOneRowByRowWinsItWithTheWinSequenceOnTime()
    {
        var run = LevelPlay.Boot();
        var s = run.State;
        var picture = Assets.Load<Texture>("GrassData/Data1")!;
        int weedPixels = 0;
        // One pixel stands for each of 100 x 50 cells, 5 apart across and 10 down: cell (99, 49)
        // reads pixel (495, 490). Red other than 0 means a weed.
        for (int r = 0; r < 50; r++)
            for (int c = 0; c < 100; c++)
                if (Maths.ToByte(picture.GetPixel(5 * c, 10 * r).R) != 0) weedPixels++;

        Assert.Equal(1, s.curLevel);
        Assert.Equal(weedPixels, s.WeedsNum);
        Assert.Equal(5000, SceneObject.CountByTag(Tags.Grass) + SceneObject.CountByTag(Tags.Weed));
        Assert.Equal(1f, s.weedsProportion);
        Assert.Equal(3, s.BadDestryed);
        Assert.Equal(3, LevelPlay.Flowers.Length);

        LevelPlay.MoveFlowersAway();
        run.Play();

        // A weed under a resting blade is hidden but still stands; it goes when the blade leaves it.
        var weed = LevelPlay.Weeds[0];
        run.DriveTo(weed.Transform.Position);
        Assert.True(weed.Exists());
        Assert.False(weed.Get<MeshRenderer>()!.Enabled);
        Assert.Equal(s.WeedsNum, s.WeedsCurNum);
        run.DriveTo(new Vector3(0f, 0f, -5.55f));
        Assert.False(weed.Exists());
        Assert.True(s.WeedsCurNum < s.WeedsNum);

        // Passes along z, half a blade apart, until the level is won.
        float won = -1f;
        // A negative won doubles as the "not yet" flag that ends this outer loop, since the break
        // below leaves only the inner one.
        for (float x = -4.8f; x <= 5f && won < 0f; x += 0.45f)
        {
            for (float z = -5.4f; z <= 5.2f; z += 0.1f)
            {
                LevelPlay.Driven.Position = new Vector3(x, 0f, z);
                // Read before the step, because the win is found during it: the share left must
                // already have been a tenth or less.
                float before = s.weedsProportion;
                run.Step();
                if (s.gameStatc == GameStatc.GameWin)
                {
                    Assert.True(before <= 0.1f);
                    won = run.Engine.Clock.Seconds;
                    break;
                }
            }
        }
        Assert.True(won > 0f, "the level was not won");
        Assert.False(s.enableMove);
        Assert.Equal(20, Settings.ReadInt(SaveKeys.LvlSkinReward, 0));

        var fireworks = GrassFX.Instance.winFirePos;
        // Each pair of times brackets one event: the fireworks near 0.7 s, the sign page near 1.9
        // s, the unlock near 3 s.
        run.RunToTime(won + 0.65f);
        Assert.Equal(0, fireworks.ChildCount);
        run.RunToTime(won + 0.75f);
        Assert.Equal(1, fireworks.ChildCount);
        var camera = Camera.Player!.Transform;
        Assert.True(Quaternions.AngleBetween(camera.Rotation, Quaternions.FromEuler(61f, 0f, 0f)) < 0.5f);

        run.RunToTime(won + 0.85f);
        Assert.True(Vector3.Distance(camera.Position, new Vector3(0f, 19f, -9.5f)) < 1e-3f);
        run.RunToTime(won + 1.85f);
        Assert.IsNotType<BookPagePanel>(LevelPlay.TopPanel);
        run.RunToTime(won + 1.95f);
        Assert.IsType<BookPagePanel>(LevelPlay.TopPanel);

        run.RunToTime(won + 2.95f);
        Assert.Equal(1, s.UnlockLevel);
        run.RunToTime(won + 3.05f);
        Assert.Equal(2, s.UnlockLevel);
        Assert.Equal(2, Settings.ReadInt(SaveKeys.UnlockLevel, 0));

        run.RunToTime(won + 4.75f);
        Assert.Equal(0, fireworks.ChildCount);
        Assert.Equal(GameStatc.GameWin, s.gameStatc);
    }
}
