using System.Numerics;
using SignMower.Content;
using SignMower.Platform;

namespace SignMower.Game.Tests.Level;

public class LevelContentTests
{
    [Theory]
    [InlineData(LawnPaths.Grass, "Grass")]
    [InlineData(LawnPaths.Weed, "Weed")]
    [InlineData(LawnPaths.Flower, "UnableDestryed")]
    public void EveryLawnPieceIsASmallTaggedTriggerWithItsRendererOnItsRoot(string path, string tag)
    {
        var run = GameRun.Start();
        var piece = run.Engine.Assets.Load<GameObject>(path)!;
        Assert.Equal(tag, piece.tag);
        Assert.InRange(piece.GetComponent<MeshRenderer>()!.mesh!.vertexCount, 3, 24);
        Assert.True(piece.GetComponent<BoxCollider>()!.isTrigger);
    }

    [Theory]
    [InlineData(Game.PathConst.Land.GRASS)]
    [InlineData(Game.PathConst.Land.SNOW)]
    public void TheSignPlaneLaysThePictureOverTheLawnSquareTopTowardsPlusZ(string path)
    {
        var run = GameRun.Start();
        var map = run.Engine.Assets.Load<GameObject>(path)!;
        var plane = map.transform.Find("SignPlane")!.GetComponent<MeshRenderer>()!;
        Assert.True(plane.sharedMaterial!.transparent);
        var mesh = plane.mesh!;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh.vertices[i];
            Assert.InRange(v.Y, 0.001f, 0.05f);
            Assert.Equal(new Vector2((v.X + 5f) / 10f, (v.Z + 5f) / 10f), mesh.uv[i]);
        }
        Assert.NotNull(map.transform.Find("Lawn")!.GetComponent<StaticBatch>());
    }
}
