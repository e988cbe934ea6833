using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Low-poly meshes made in code. Sizes are in world units and every shape sits in its own local space as
/// described; software OpenGL shades each vertex on one thread, so the lawn pieces stay small
/// (a grass tuft has three vertices a blade).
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

    /// <summary>
    /// A tuft of thin blades standing on the origin, leaning outwards, coloured from <paramref name="root"/>
    /// to <paramref name="tip"/>. The same seed gives the same tuft. Three vertices a blade.
    /// </summary>
    public static Mesh GrassTuft(Color root, Color tip, int blades = 5, float height = 0.15f, float spread = 0.05f, int seed = 1, string name = "GrassTuft")
    {
        blades = Math.Clamp(blades, 1, 16);
        var random = new RandomSource((ulong)seed);
        var b = new MeshBuilder();
        for (int i = 0; i < blades; i++)
        {
            float around = (i + random.Between(-0.3f, 0.3f)) / blades * MathF.PI * 2f;
            var outward = new Vector3(MathF.Sin(around), 0, MathF.Cos(around));
            var across = new Vector3(outward.Z, 0, -outward.X);
            var foot = outward * spread * random.Between(0.1f, 0.6f);
            float width = spread * random.Between(0.35f, 0.55f);
            float h = height * random.Between(0.7f, 1.05f);
            var top = foot + outward * spread * random.Between(0.5f, 1.2f) + new Vector3(0, h, 0);
            // Normals lean up, so blades catch the sun like a lawn does rather than like thin cards.
            var n = Vector3.Normalize(new Vector3(0, 1, 0) + outward * 0.35f);
            int v = b.AddVertex(foot + across * width / 2f, n, root);
            b.AddVertex(top, n, tip);
            b.AddVertex(foot - across * width / 2f, n, root);
            b.AddTriangle(v, v + 1, v + 2);
        }
        return b.ToMesh(name);
    }

    /// <summary>A low rosette of broad leaves lying outwards from the origin (a weed); four vertices a leaf.</summary>
    public static Mesh Rosette(Color root, Color tip, int leaves = 6, float length = 0.12f, float width = 0.05f, float lift = 0.05f, int seed = 1, string name = "Rosette")
    {
        leaves = Math.Clamp(leaves, 1, 16);
        var random = new RandomSource((ulong)seed);
        var b = new MeshBuilder();
        for (int i = 0; i < leaves; i++)
        {
            float around = (i + random.Between(-0.25f, 0.25f)) / leaves * MathF.PI * 2f;
            var outward = new Vector3(MathF.Sin(around), 0, MathF.Cos(around));
            var across = new Vector3(outward.Z, 0, -outward.X);
            float len = length * random.Between(0.75f, 1.1f);
            float up = lift * random.Between(0.6f, 1.4f);
            var foot = new Vector3(0, 0.005f, 0);
            var mid = outward * len * 0.5f + new Vector3(0, up, 0);
            var end = outward * len + new Vector3(0, up * 0.6f, 0);
            var n = Vector3.Normalize(Vector3.UnitY - outward * 0.2f);
            int v = b.AddVertex(foot, n, root);
            b.AddVertex(mid - across * width / 2f, n, Color.Lerp(root, tip, 0.5f));
            b.AddVertex(end, n, tip);
            b.AddVertex(mid + across * width / 2f, n, Color.Lerp(root, tip, 0.5f));
            b.AddTriangle(v, v + 1, v + 2);
            b.AddTriangle(v, v + 2, v + 3);
        }
        return b.ToMesh(name);
    }

    /// <summary>A flower standing on the origin: a thin stem, a ring of petals and a heart at the top.</summary>
    public static Mesh Flower(Color petal, Color heart, Color stem, int petals = 5, float height = 0.2f, float bloom = 0.06f, string name = "Flower")
    {
        petals = Math.Clamp(petals, 3, 12);
        var b = new MeshBuilder();
        float thick = bloom * 0.12f;
        var stemRing = Ring(thick, 3);
        for (int i = 0; i < 3; i++)
        {
            var p = stemRing[i];
            var q = stemRing[(i + 1) % 3];
            b.AddQuad(q, q + new Vector3(0, height, 0), p + new Vector3(0, height, 0), p, stem);
        }
        var centre = new Vector3(0, height, 0);
        for (int i = 0; i < petals; i++)
        {
            float around = i / (float)petals * MathF.PI * 2f;
            var outward = new Vector3(MathF.Sin(around), 0, MathF.Cos(around));
            var across = new Vector3(outward.Z, 0, -outward.X);
            var mid = centre + outward * bloom * 0.5f + new Vector3(0, bloom * 0.15f, 0);
            var end = centre + outward * bloom + new Vector3(0, bloom * 0.25f, 0);
            float w = bloom * MathF.PI / petals;
            var n = Vector3.Normalize(Vector3.UnitY - outward * 0.3f);
            int v = b.AddVertex(centre, n, petal);
            b.AddVertex(mid - across * w, n, petal);
            b.AddVertex(end, n, petal);
            b.AddVertex(mid + across * w, n, petal);
            b.AddTriangle(v, v + 1, v + 2);
            b.AddTriangle(v, v + 2, v + 3);
        }
        var heartRing = Ring(bloom * 0.3f, 4);
        var heartTop = centre + new Vector3(0, bloom * 0.3f, 0);
        for (int i = 0; i < 4; i++)
            b.AddFlatTriangle(heartRing[(i + 1) % 4] + centre + new Vector3(0, bloom * 0.1f, 0), heartTop, heartRing[i] + centre + new Vector3(0, bloom * 0.1f, 0), heart);
        return b.ToMesh(name);
    }

    /// <summary>Points round the y axis, clockwise seen from above.</summary>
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
