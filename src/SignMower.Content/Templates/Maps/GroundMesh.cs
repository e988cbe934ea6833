using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The land under the lawn: a striped bed over the −5..5 square, a paved border, and the sides of a small
/// floating island with a few bushes and rocks on its corners.
/// </summary>
public static class GroundMesh
{
    /// <summary>Half the width of the bed under the lawn.</summary>
    public const float Bed = 5.2f;

    /// <summary>Half the width of the whole land, border included.</summary>
    public const float Edge = 5.9f;

    /// <summary>Depth of the island below the lawn.</summary>
    public const float Depth = 0.9f;

    /// <summary>Half the width of the island at its foot, where its sides, narrowing down from the edge, end.</summary>
    public const float Foot = Edge - 0.5f;

    public static Mesh Build(LandPalette p)
    {
        var b = new MeshBuilder();
        LawnBed(b, p);
        Paving(b, p);
        Sides(b, p);
        Decoration(b, p);
        return b.ToMesh(p.Name + "Ground");
    }

    private static void LawnBed(MeshBuilder b, LandPalette p)
    {
        // Mown stripes along z, as a tidy lawn has them, in the light colours of cut grass: the standing
        // tufts' turfs cover the bed, so it shows where the mower has been.
        const int Stripes = 13;
        float w = 2f * Bed / Stripes;
        for (int i = 0; i < Stripes; i++)
        {
            float x0 = -Bed + i * w, x1 = x0 + w;
            Top(b, x0, -Bed, x1, Bed, i % 2 == 0 ? p.BedLight : p.BedDark);
        }
    }

    private static void Paving(MeshBuilder b, LandPalette p)
    {
        const int Slabs = 14;
        float step = 2f * Edge / Slabs;
        for (int i = 0; i < Slabs; i++)
        {
            float a0 = -Edge + i * step, a1 = a0 + step;
            var c0 = i % 2 == 0 ? p.PavingLight : p.PavingDark;
            var c1 = i % 2 == 0 ? p.PavingDark : p.PavingLight;
            Top(b, a0, -Edge, a1, -Bed, c0);
            Top(b, a0, Bed, a1, Edge, c1);
            // The side strips stop at the front and back strips, which run the whole width.
            float z0 = Math.Max(a0, -Bed), z1 = Math.Min(a1, Bed);
            if (z1 > z0)
            {
                Top(b, -Edge, z0, -Bed, z1, c1);
                Top(b, Bed, z0, Edge, z1, c0);
            }
        }
    }

    private static void Sides(MeshBuilder b, LandPalette p)
    {
        var inside = new Vector3(0f, -Depth / 2f, 0f);
        const float Lip = 0.12f;
        float e = Edge, u = Foot;
        var corners = new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, 1), new Vector2(1, -1) };
        for (int i = 0; i < 4; i++)
        {
            var c0 = corners[i];
            var c1 = corners[(i + 1) % 4];
            Vector3 At(Vector2 c, float half, float y) => new(c.X * half, y, c.Y * half);
            LowPoly.Face(b, At(c0, e, 0f), At(c1, e, 0f), At(c1, e, -Lip), At(c0, e, -Lip), inside, p.Rim);
            // The island narrows towards its foot.
            LowPoly.Face(b, At(c0, e, -Lip), At(c1, e, -Lip), At(c1, u, -Depth), At(c0, u, -Depth), inside, p.Earth);
        }
        var foot = LowPoly.Shade(p.Earth, 0.6f);
        b.AddQuad(new Vector3(-u, -Depth, -u), new Vector3(u, -Depth, -u), new Vector3(u, -Depth, u), new Vector3(-u, -Depth, u), foot);
    }

    private static void Decoration(MeshBuilder b, LandPalette p)
    {
        float r = (Bed + Edge) / 2f;
        foreach (var (x, z) in new[] { (-r, -r), (r, -r), (-r, r), (r, r) })
        {
            var at = new Vector3(x, 0f, z);
            LowPoly.Prism(b, at + new Vector3(0f, 0.16f, 0f), Vector3.UnitY, 0.3f, 0.32f, 7, p.Bush, p.BushTop, endRadius: 0.16f);
            LowPoly.Box(b, at + new Vector3(0.36f * MathF.Sign(-x), 0.06f, 0.1f), new Vector3(0.22f, 0.12f, 0.18f), p.Rock,
                Quaternions.FromEuler(0f, 30f, 0f));
        }
        // A few loose stones along the paving.
        foreach (var (x, z, yaw) in new[] { (-2.6f, -5.55f, 15f), (3.1f, 5.6f, 50f), (5.55f, 1.4f, 80f), (-5.6f, -3.0f, 25f) })
        {
            LowPoly.Box(b, new Vector3(x, 0.04f, z), new Vector3(0.2f, 0.08f, 0.14f), p.Rock, Quaternions.FromEuler(0f, yaw, 0f));
        }
    }

    private static void Top(MeshBuilder b, float x0, float z0, float x1, float z1, Color c) =>
        b.AddQuad(new Vector3(x0, 0f, z0), new Vector3(x0, 0f, z1), new Vector3(x1, 0f, z1), new Vector3(x1, 0f, z0), c);
}
