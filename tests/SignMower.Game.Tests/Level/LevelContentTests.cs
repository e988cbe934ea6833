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
        var piece = run.Engine.Assets.Load<SceneObject>(path)!;
        Assert.Equal(tag, piece.Tag);
        var mesh = piece.Get<MeshRenderer>()!.Mesh!;
        Assert.InRange(mesh.VertexCount, 3, maxVertices);
        Assert.InRange(mesh.Triangles.Length / 3, 1, maxTriangles);
        Assert.True(piece.Get<BoxCollider>()!.IsTrigger);
    }

    [Theory]
    [InlineData(Game.PathConst.Land.GRASS)]
    [InlineData(Game.PathConst.Land.SNOW)]
    public void TheSignPlaneLaysThePictureOverTheLawnSquareTopTowardsPlusZ(string path)
    {
        var run = GameRun.Start();
        var map = run.Engine.Assets.Load<SceneObject>(path)!;
        var plane = map.Transform.Find("SignPlane")!.Get<MeshRenderer>()!;
        Assert.True(plane.Material!.IsTransparent);
        var mesh = plane.Mesh!;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            Assert.InRange(v.Y, 0.001f, 0.05f);
            Assert.Equal(new Vector2((v.X + 5f) / 10f, (v.Z + 5f) / 10f), mesh.Uvs[i]);
        }
        Assert.NotNull(map.Transform.Find("Lawn")!.Get<StaticBatch>());
    }
}
