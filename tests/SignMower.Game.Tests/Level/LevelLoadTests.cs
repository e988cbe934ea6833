/*
 * Checks what loading a level leaves in the scene: the land, the lawn, the flowers and the mower.
 * Most tests register a made-up record or grass picture before the first frame, in which the level
 * is loaded, and then inspect the result by object name or tag. Others call OnInit on the running
 * level manager to load a further level over the first one.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Level;

public class LevelLoadTests
{
    [Theory]
    [InlineData(0, "LandGrass")]
    [InlineData(1, "LandSNOW")]
    [InlineData(2, "LandGrass")]
    [InlineData(3, "LandSNOW")]
    [InlineData(4, null)]
    [InlineData(-1, null)]
    public void TheMapTypeChoosesTheLand(int maptype, string? land)
    {
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level1", LawnPictures.Record(1, maptype)));
        var gameLand = SceneObject.Find("GameLand")!.Transform;
        if (land is null)
        {
            // Types 4 and -1 match no land, so nothing is laid. The empty level must still run,
            // and its weed share stays at 1 so that having no weeds does not count as a win.
            Assert.Equal(0, gameLand.ChildCount);
            run.Play();
            run.Step(3);
            Assert.Equal(1f, run.State.weedsProportion);
            Assert.Equal(GameStatc.Playing, run.State.gameStatc);
            return;
        }
        var map = Assert.Single(gameLand.Children);
        Assert.Equal("level1", map.Name);
        Assert.StartsWith(land, map.Find("Ground")!.Get<MeshRenderer>()!.Material!.Name);
        // The lawn has 100 columns by 50 rows, and each of these 5000 cells holds either grass or
        // a weed.
        Assert.Equal(5000, SceneObject.CountByTag(Tags.Grass) + SceneObject.CountByTag(Tags.Weed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheGrassTakesTheMaterialOfTheLevelsGrassIndex(int grasstype)
    {
        LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level1", LawnPictures.Record(1, grasstype: grasstype)));
        var creater = SceneObject.Find("level1")!.Get<GrassCreater>()!;
        var expected = creater.grassMaterials[grasstype];
        var grass = SceneObject.FindAllByTag(Tags.Grass);
        Assert.All(grass, g => Assert.Same(expected, g.Get<MeshRenderer>()!.Material));
        // The level's grass index must leave the weeds alone, or they could not be told from the
        // grass.
        Assert.All(LevelPlay.Weeds, w => Assert.NotSame(expected, w.Get<MeshRenderer>()!.Material));
    }

    [Fact]
    public void AMissingLevelRecordEmptiesTheLandAndSaysSo()
    {
        // Numbers past the last record are held at the last level; a gap below it is what goes missing.
        // The lawn of the level before must not stay to be won again for free.
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level7", new TextDocument("level7", "")));
        // Taken before the load, so the check below can ask whether this very map is gone; a
        // search by name could not tell it from a new one.
        var map = SceneObject.Find("level1");
        LevelManager.Instance.OnInit(7);
        run.Step(3);
        Assert.Contains(run.Engine.Log.Errors, e => e.Contains("Levels/level7"));
        Assert.False(map.Exists());
        // The level number moves on to 7 even though its record could not be read; Playable is
        // what tells that there is nothing to play.
        Assert.Equal(7, run.State.curLevel);
        Assert.Equal(0, SceneObject.CountByTag(Tags.Grass) + SceneObject.CountByTag(Tags.Weed));
        Assert.False(LevelManager.Instance.Playable);
    }

    [Fact]
    public void AMissingFirstLevelRecordStillMakesTheMower()
    {
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level1", new TextDocument("level1", "")));
        run.Step(3);
        Assert.Contains(run.Engine.Log.Errors, e => e.Contains("Levels/level1"));
        Assert.Equal(0, SceneObject.Find("GameLand")!.Transform.ChildCount);
        // The camera and the steering find it by its tag on their first frame.
        Assert.NotNull(SceneObject.FindByTag(Tags.Mower));
    }

    [Fact]
    public void ALawnWithoutWeedsHasNoFlowersAndCannotBeWonByMowing()
    {
        // A picture without a red pixel turns all 5000 cells into grass.
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds([])));
        var s = run.State;
        Assert.Equal(5000, SceneObject.CountByTag(Tags.Grass));
        Assert.Equal(0, s.WeedsNum);
        Assert.Empty(LevelPlay.Flowers);
        // The three lives do not depend on how many flowers were placed.
        Assert.Equal(3, s.BadDestryed);
        run.Play();
        run.Step(5);
        // With no weeds at all the share is held at 1, not 0, so an untouched lawn is not won at
        // once.
        Assert.Equal(1f, s.weedsProportion);
        Assert.Equal(GameStatc.Playing, s.gameStatc);
    }

    [Fact]
    public void LoadingAgainPutsTheMowerBackAtTheStartWithItsHeading()
    {
        var run = LevelPlay.Boot();
        var mower = LevelPlay.MowerRoot;
        // A heading unlike the default one, to show that a load resets the position but keeps the
        // rotation; a fall off the land resets both.
        var heading = Quaternions.FromEuler(0f, 135f, 0f);
        LevelPlay.Driven.Position = new Vector3(2f, 0f, 1f);
        LevelPlay.Driven.Rotation = heading;
        run.Step();
        LevelManager.Instance.OnInit(2);
        run.Step();
        // The same mower object is moved, not replaced, so references held to it stay good across
        // levels.
        Assert.Same(mower, LevelPlay.MowerRoot);
        Assert.Equal(SceneObject.Find("StartPoint")!.Transform.Position, LevelPlay.Driven.Position);
        Assert.True(Quaternions.AngleBetween(heading, LevelPlay.Driven.Rotation) < 0.01f);
        Assert.Equal(2, run.State.curLevel);
        Assert.Single(SceneObject.Find("GameLand")!.Transform.Children);
        var p = ShaderGlobals.Get("_PlayerPos");
        // The shader value must follow the mower back to the start, with w at 0.
        Assert.Equal(new Vector4(LevelPlay.MowerRoot.Position, 0f), p);
    }
}
