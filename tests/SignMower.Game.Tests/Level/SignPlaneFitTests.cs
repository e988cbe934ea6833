using System.Numerics;

namespace SignMower.Game.Tests.Level;

/// <summary>The sign plane covers only the part of its picture that shows, placed where the whole picture puts it.</summary>
public class SignPlaneFitTests
{
    /// <summary>An 8 x 8 sign made on demand, clear but for columns <paramref name="x0"/>..<paramref name="x1"/> of rows <paramref name="y0"/>..<paramref name="y1"/> from the bottom.</summary>
    private static Texture Sign(int x0, int x1, int y0, int y1) => new(8, 8, () =>
    {
        var rgba = new byte[8 * 8 * 4];
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                rgba[((7 - y) * 8 + x) * 4 + 3] = 255;
        return rgba;
    });

    private static MeshRenderer Plane => SceneObject.Find("SignPlane")!.Get<MeshRenderer>()!;

    /// <summary>The plane's picture area, checking that every corner shows the picture where the whole plane would.</summary>
    private static Rect AreaOf(Mesh mesh)
    {
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.Equal(mesh.Uvs[i], new Vector2((mesh.Vertices[i].X + 5f) / 10f, (mesh.Vertices[i].Z + 5f) / 10f));
        var min = mesh.Uvs.Aggregate(Vector2.Min);
        var max = mesh.Uvs.Aggregate(Vector2.Max);
        Assert.Equal(2, mesh.Triangles.Length / 3);
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    [Fact]
    public void ThePlaneCoversTheVisiblePartOfTheSignAndAPixelRoundIt()
    {
        var sign = Sign(2, 4, 5, 6);
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Signs/level1", sign));
        run.Step();

        Assert.Same(sign, Plane.Material!.Texture);
        Assert.Equal(Rect.FromEdges(1 / 8f, 4 / 8f, 6 / 8f, 1f), AreaOf(Plane.Mesh!));
        // Nothing draws in a run without a window: the fit lets the pixels it made go again.
        Assert.False(sign.HoldsPixels);
    }

    [Fact]
    public void ANewPictureIsFittedInTheNextFrameAndTheOldQuadGoes()
    {
        var run = LevelPlay.Boot((_, engine) => engine.Assets.Register("Signs/level1", Sign(0, 7, 0, 7)));
        run.Step();
        var whole = Plane.Mesh!;
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), AreaOf(whole));

        Plane.Material!.Texture = Sign(3, 3, 0, 0);
        run.Step(2);
        Assert.Equal(Rect.FromEdges(2 / 8f, 0f, 5 / 8f, 2 / 8f), AreaOf(Plane.Mesh!));
        Assert.True(whole.IsDestroyed);
    }
}
