using System.Numerics;
using SignMower.Content;

namespace SignMower.Game.Tests.Level;

public class LevelContentTests
{
    // The vertex budgets of the near shapes: a level lays about 5000 tufts, and software OpenGL pays for
    // every vertex and triangle of them each frame (a far shape's own vertices are drawn apart from them).
    [Theory]
    [InlineData(LawnPaths.Grass, "Grass", 9, 4)]
    [InlineData(LawnPaths.Weed, "Weed", 34, 13)]
    [InlineData(LawnPaths.Flower, "UnableDestryed", 66, 45)]
    public void EveryLawnPieceIsASmallTaggedTriggerWithItsRendererOnItsRoot(string path, string tag, int maxVertices, int maxTriangles)
    {
        var run = GameRun.Start();
        var piece = run.Engine.Assets.Load<SceneObject>(path)!;
        Assert.Equal(tag, piece.Tag);
        var mesh = piece.Get<MeshRenderer>()!.Mesh!;
        Assert.InRange(mesh.Triangles.Distinct().Count(), 3, maxVertices);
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

    [Theory]
    [InlineData(LawnPaths.Grass)]
    [InlineData(LawnPaths.Weed)]
    public void FarOffAGrassOrWeedTakesALighterShapeThatStandsWhereItsNearShapeDoes(string piece)
    {
        var run = GameRun.Start();
        var renderer = run.Engine.Assets.Load<SceneObject>(piece)!.Get<MeshRenderer>()!;
        var mesh = renderer.Mesh!;

        Assert.True(renderer.Material!.SimplifyBeyond > 0f, $"{piece}: its material never takes the far shape");
        Assert.InRange(mesh.FarTriangles.Length / 3, 1, mesh.Triangles.Length / 3 / 2);
        // Inside the box of the near shape (a little leeway for a widened leaf): the culling boxes and the
        // look from afar stay those of the piece.
        var (min, max) = Box(mesh, mesh.Triangles);
        var leeway = new Vector3(0.03f);
        foreach (int v in mesh.FarTriangles)
        {
            Assert.True(Vector3.Max(mesh.Vertices[v], min - leeway) == mesh.Vertices[v], $"{piece}: far vertex {mesh.Vertices[v]} below {min}");
            Assert.True(Vector3.Min(mesh.Vertices[v], max + leeway) == mesh.Vertices[v], $"{piece}: far vertex {mesh.Vertices[v]} above {max}");
        }
        // Every far triangle shows some face: none has collapsed to a line.
        for (int i = 0; i < mesh.FarTriangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.FarTriangles[i]], mesh.Vertices[mesh.FarTriangles[i + 1]], mesh.Vertices[mesh.FarTriangles[i + 2]]);
            Assert.True(Mesh.FaceNormal(a, b, c).Length() > 1e-5f, $"{piece}: far triangle {i / 3} has no area");
        }
    }

    private static (Vector3 Min, Vector3 Max) Box(Mesh mesh, int[] triangles)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (int v in triangles)
        {
            min = Vector3.Min(min, mesh.Vertices[v]);
            max = Vector3.Max(max, mesh.Vertices[v]);
        }
        return (min, max);
    }
}
