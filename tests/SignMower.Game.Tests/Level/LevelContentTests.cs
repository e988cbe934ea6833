using System.Numerics;
using SignMower.Content;
using SignMower.Platform;

namespace SignMower.Game.Tests.Level;

public class LevelContentTests
{
    // The vertex budgets: a level lays about 5000 tufts, and software OpenGL pays for every vertex and
    // triangle of them each frame.
    [Theory]
    [InlineData(LawnPaths.Grass, "Grass", 8, 4)]
    [InlineData(LawnPaths.Weed, "Weed", 24, 10)]
    [InlineData(LawnPaths.Flower, "UnableDestryed", 24, 8)]
    public void EveryLawnPieceIsASmallTaggedTriggerWithItsRendererOnItsRoot(string path, string tag, int maxVertices, int maxTriangles)
    {
        var run = GameRun.Start();
        var piece = run.Engine.Assets.Load<GameObject>(path)!;
        Assert.Equal(tag, piece.tag);
        var mesh = piece.GetComponent<MeshRenderer>()!.mesh!;
        Assert.InRange(mesh.vertexCount, 3, maxVertices);
        Assert.InRange(mesh.triangles.Length / 3, 1, maxTriangles);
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
