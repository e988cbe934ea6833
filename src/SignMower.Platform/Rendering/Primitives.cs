using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Low-poly meshes made in code. Sizes are in world units and every shape sits in its own local space as
/// described. The lawn's own pieces (tufts, weeds, flowers) are the content's.
/// </summary>
public static class Primitives
{
    /// <summary>A box centred on the origin, flat faces (24 vertices).</summary>
    public static Mesh Box(Vector3 size, Color color, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        b.AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);       // top
        b.AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color);   // bottom
        b.AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color);   // back (-z)
        b.AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color);       // front (+z)
        b.AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color);   // left (-x)
        b.AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color);       // right (+x)
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the x-z plane facing up (+y), centred on the origin; u runs along +x, v along +z.</summary>
    public static Mesh Plane(float width, float depth, Color color, string name = "Plane")
    {
        var b = new MeshBuilder();
        float x = width / 2f, z = depth / 2f;
        b.AddQuad(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), color);
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the x-y plane facing -z (towards a camera that looks along +z), centred on the origin.</summary>
    public static Mesh Quad(float width, float height, Color color, string name = "Quad")
    {
        var b = new MeshBuilder();
        float x = width / 2f, y = height / 2f;
        b.AddQuad(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0), color);
        return b.ToMesh(name);
    }

    /// <summary>An upright cylinder centred on the origin (y from -height/2 to height/2), smooth sides, flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float top = height / 2f, bottom = -height / 2f;
        var ring = Ring(radius, segments);
        int first = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            var r = ring[i % segments];
            var n = new Vector3(r.X, 0, r.Z);
            b.AddVertex(new(r.X, bottom, r.Z), n, color, new Vector2(i / (float)segments, 0));
            b.AddVertex(new(r.X, top, r.Z), n, color, new Vector2(i / (float)segments, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = first + i * 2;
            // Seen from outside the ring runs right to left, so bottom(i) -> top(i+1) -> top(i) is clockwise.
            b.AddTriangle(a, a + 3, a + 1);
            b.AddTriangle(a, a + 2, a + 3);
        }
        Cap(b, ring, top, up: true, color);
        Cap(b, ring, bottom, up: false, color);
        return b.ToMesh(name);
    }

    /// <summary>A cone standing on the origin: a flat base of <paramref name="radius"/> at y = 0, the tip at y = height.</summary>
    public static Mesh Cone(float radius, float height, int segments, Color color, string name = "Cone")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var ring = Ring(radius, segments);
        var tip = new Vector3(0, height, 0);
        for (int i = 0; i < segments; i++)
            b.AddFlatTriangle(ring[(i + 1) % segments], tip, ring[i], color);
        Cap(b, ring, 0f, up: false, color);
        return b.ToMesh(name);
    }

    /// <summary>A round-ish ball centred on the origin: <paramref name="rings"/> bands of <paramref name="segments"/> faces.</summary>
    public static Mesh Sphere(float radius, int segments, int rings, Color color, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            float y = MathF.Cos(polar), s = MathF.Sin(polar);
            for (int i = 0; i <= segments; i++)
            {
                float a = 2f * MathF.PI * i / segments;
                var n = new Vector3(s * MathF.Cos(a), y, -s * MathF.Sin(a));
                b.AddVertex(n * radius, n, color, new Vector2(i / (float)segments, 1f - r / (float)rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int i = 0; i < segments; i++)
            {
                int a = r * row + i, c = a + row;
                // The first and last bands meet at a pole, where one of the two triangles has no area.
                if (r > 0) b.AddTriangle(a, c + 1, a + 1);
                if (r < rings - 1) b.AddTriangle(a, c, c + 1);
            }
        return b.ToMesh(name);
    }

    private static Vector3[] Ring(float radius, int segments)
    {
        var ring = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = 2f * MathF.PI * i / segments;
            // Angle measured from +z towards +x: clockwise when seen from above in this space.
            ring[i] = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
        }
        return ring;
    }

    private static void Cap(MeshBuilder b, Vector3[] ring, float y, bool up, Color color)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0, y, 0), n, color, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < ring.Length; i++)
            b.AddVertex(new Vector3(ring[i].X, y, ring[i].Z), n, color);
        for (int i = 0; i < ring.Length; i++)
        {
            int a = centre + 1 + i, c = centre + 1 + (i + 1) % ring.Length;
            if (up) b.AddTriangle(centre, a, c); else b.AddTriangle(centre, c, a);
        }
    }
}
