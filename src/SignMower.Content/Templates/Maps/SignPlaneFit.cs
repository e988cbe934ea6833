using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// Keeps the sign plane to the part of its picture that shows. A sign picture is mostly clear round the
/// sign, and the plane is blended over the lawn, which software OpenGL pays for by the pixel, clear or
/// not. The quad is laid again whenever the picture changes: each level brings its own.
/// </summary>
public sealed class SignPlaneFit : Script
{
    /// <summary>Half the width of the plane: it covers the lawn square.</summary>
    private const float Half = 5f;

    /// <summary>The whole picture, as a <see cref="Quad"/> area.</summary>
    public static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    private MeshRenderer? plane;
    private Texture? fitted;
    private int fittedVersion;
    private Mesh? own;

    /// <summary>A quad over the part <paramref name="area"/> of the lawn square, showing that part of the picture: u runs with x and v with z (the top of the picture is +z).</summary>
    public static Mesh Quad(Rect area)
    {
        var b = new MeshBuilder();
        int Corner(float u, float v) =>
            b.AddVertex(new Vector3(-Half + 2f * Half * u, LandBuilder.SignHeight, -Half + 2f * Half * v), Vector3.UnitY, Color.White, new Vector2(u, v));
        int a = Corner(area.XMin, area.YMin);
        Corner(area.XMin, area.YMax);
        Corner(area.XMax, area.YMax);
        Corner(area.XMax, area.YMin);
        b.AddTriangle(a, a + 1, a + 2);
        b.AddTriangle(a, a + 2, a + 3);
        return b.ToMesh("SignPlane");
    }

    protected override void OnCreated() => plane = SceneObject.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        var picture = plane?.Material?.Texture;
        if (plane is null || picture is null || (picture == fitted && picture.Version == fittedVersion)) return;
        fitted = picture;
        fittedVersion = picture.Version;
        bool held = picture.HoldsPixels;
        var area = Grown(picture.VisibleArea() ?? Whole, picture);
        // Without a renderer nothing else lets a sign's pixels go, and every level holds another sign.
        if (!held) picture.ReleasePixels();
        Destroy(own);
        plane.Mesh = own = Quad(area);
    }

    protected override void OnDestroyed() => Destroy(own);

    /// <summary>One pixel more all round: the filter blends the outermost pixels into their clear neighbours.</summary>
    private static Rect Grown(Rect area, Texture picture)
    {
        float du = 1f / picture.Width, dv = 1f / picture.Height;
        return Rect.FromEdges(area.XMin - du, area.YMin - dv, area.XMax + du, area.YMax + dv).Intersect(Whole);
    }
}
