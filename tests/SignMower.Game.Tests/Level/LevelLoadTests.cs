using System.Numerics;
using SignMower.Platform;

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
        var gameLand = GameObject.Find("GameLand")!.transform;
        if (land is null)
        {
            Assert.Equal(0, gameLand.childCount);
            run.Play();
            run.Step(3);
            Assert.Equal(1f, run.State.weedsProportion);
            Assert.Equal(GameStatc.Playing, run.State.gameStatc);
            return;
        }
        var map = Assert.Single(gameLand.Children);
        Assert.Equal("level1", map.name);
        Assert.StartsWith(land, map.Find("Ground")!.GetComponent<MeshRenderer>()!.sharedMaterial!.name);
        Assert.Equal(5000, GameObject.CountWithTag("Grass") + GameObject.CountWithTag("Weed"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheGrassTakesTheMaterialOfTheLevelsGrassIndex(int grasstype)
    {
        LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level1", LawnPictures.Record(1, grasstype: grasstype)));
        var creater = GameObject.Find("level1")!.GetComponent<GrassCreater>()!;
        var expected = creater.grassMaterials[grasstype];
        var grass = GameObject.FindGameObjectsWithTag("Grass");
        Assert.All(grass, g => Assert.Same(expected, g.GetComponent<MeshRenderer>()!.sharedMaterial));
        Assert.All(LevelPlay.Weeds, w => Assert.NotSame(expected, w.GetComponent<MeshRenderer>()!.sharedMaterial));
    }

    [Fact]
    public void AMissingLevelRecordLeavesTheLevelInPlaceAndSaysSo()
    {
        // Numbers past the last record are held at the last level; a gap below it is what goes missing.
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level7", new TextAsset("level7", "")));
        var map = GameObject.Find("level1");
        LevelManager.Instance.OnInit(7);
        run.Step(3);
        Assert.Contains(run.Engine.Log.Errors, e => e.Contains("Levels/level7"));
        Assert.True(map.Exists());
        Assert.Equal(1, run.State.curLevel);
        Assert.Equal(5000, GameObject.CountWithTag("Grass") + GameObject.CountWithTag("Weed"));
    }

    [Fact]
    public void AMissingFirstLevelRecordStillMakesTheMower()
    {
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Levels/level1", new TextAsset("level1", "")));
        run.Step(3);
        Assert.Contains(run.Engine.Log.Errors, e => e.Contains("Levels/level1"));
        Assert.Equal(0, GameObject.Find("GameLand")!.transform.childCount);
        // The camera and the steering find it by its tag on their first frame.
        Assert.NotNull(GameObject.FindWithTag("MOWER"));
    }

    [Fact]
    public void ALawnWithoutWeedsHasNoFlowersAndCannotBeWonByMowing()
    {
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("GrassData/Data1", LawnPictures.WithWeeds([])));
        var s = run.State;
        Assert.Equal(5000, GameObject.CountWithTag("Grass"));
        Assert.Equal(0, s.WeedsNum);
        Assert.Empty(LevelPlay.Flowers);
        Assert.Equal(3, s.BadDestryed);
        run.Play();
        run.Step(5);
        Assert.Equal(1f, s.weedsProportion);
        Assert.Equal(GameStatc.Playing, s.gameStatc);
    }

    [Fact]
    public void LoadingAgainPutsTheMowerBackAtTheStartWithItsHeading()
    {
        var run = LevelPlay.Boot();
        var mower = LevelPlay.MowerRoot;
        var heading = Quaternions.Euler(0f, 135f, 0f);
        LevelPlay.Driven.position = new Vector3(2f, 0f, 1f);
        LevelPlay.Driven.rotation = heading;
        run.Step();
        LevelManager.Instance.OnInit(2);
        run.Step();
        Assert.Same(mower, LevelPlay.MowerRoot);
        Assert.Equal(GameObject.Find("StartPoint")!.transform.position, LevelPlay.Driven.position);
        Assert.True(Quaternions.Angle(heading, LevelPlay.Driven.rotation) < 0.01f);
        Assert.Equal(2, run.State.curLevel);
        Assert.Single(GameObject.Find("GameLand")!.transform.Children);
        var p = Shader.GetGlobalVector("_PlayerPos");
        Assert.Equal(new Vector4(LevelPlay.MowerRoot.position, 0f), p);
    }
}
