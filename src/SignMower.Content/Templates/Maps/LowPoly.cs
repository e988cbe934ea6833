using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// Flat-shaded building blocks for the game's models: boxes, prisms and slabs with vertex colours. Faces
/// are wound clockwise seen from outside, as the scene's left-handed space wants.
/// </summary>
public static class LowPoly
{
    /// <summary>An axis-aligned box turned by <paramref name="rotation"/> about its centre.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null, Color? top = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        var up = top ?? color;
        // Each face a-b-c-d clockwise seen from outside.
        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), up);
        b.AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), Shade(color, 0.55f));
        b.AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), Shade(color, 0.85f));
        b.AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Shade(color, 0.85f));
        b.AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), Shade(color, 0.75f));
        b.AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Shade(color, 0.75f));
    }

    /// <summary>
    /// A prism of <paramref name="sides"/> faces around <paramref name="axis"/> (a wheel, a post, a dome's
    /// drum); <paramref name="endRadius"/> narrows the far end into a frustum.
    /// </summary>
    public static void Prism(MeshBuilder b, Vector3 center, Vector3 axis, float radius, float length, int sides, Color side, Color cap, float? endRadius = null)
    {
        var n = Vector3.Normalize(axis);
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(n, u);
        var near = center - n * (length / 2f);
        var far = center + n * (length / 2f);
        float r1 = endRadius ?? radius;
        Vector3 Ring(Vector3 c, float r, int i)
        {
            float a = MathF.PI * 2f * i / sides;
            return c + (u * MathF.Cos(a) + v * MathF.Sin(a)) * r;
        }
        for (int i = 0; i < sides; i++)
        {
            var a0 = Ring(near, radius, i);
            var a1 = Ring(near, radius, i + 1);
            var b0 = Ring(far, r1, i);
            var b1 = Ring(far, r1, i + 1);
            Face(b, a0, b0, b1, a1, center, Shade(side, 0.8f + 0.2f * MathF.Cos(MathF.PI * 2f * i / sides)));
            Triangle(b, near, a1, a0, center, cap);
            Triangle(b, far, b0, b1, center, cap);
        }
    }

    /// <summary>A flat triangle facing away from <paramref name="inside"/>, whatever order the corners come in.</summary>
    public static void Triangle(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside, Color color)
    {
        var normal = Mesh.FaceNormal(p0, p1, p2);
        if (Vector3.Dot(normal, p0 - inside) < 0f) b.AddFlatTriangle(p0, p2, p1, color);
        else b.AddFlatTriangle(p0, p1, p2, color);
    }

    /// <summary>A flat four-sided face facing away from <paramref name="inside"/>.</summary>
    public static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Color color)
    {
        var normal = Mesh.FaceNormal(p0, p1, p2);
        if (Vector3.Dot(normal, p0 - inside) < 0f) b.AddQuad(p0, p3, p2, p1, color);
        else b.AddQuad(p0, p1, p2, p3, color);
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    public static Color Rgb(int hex) => Color.FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    /// <summary>An object under <paramref name="parent"/> drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static SceneObject Part(string name, Transform parent, Mesh mesh, Material material)
    {
        var sceneObject = new SceneObject(name, parent);
        var renderer = sceneObject.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return sceneObject;
    }
}
