using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// What is seen around the land, so that no view shows empty sky below the horizon: the island stands in
/// a round pond, ringed by a shore and a wide meadow with trees, and low hills far off. The pond's shallows
/// and depths are the colours of its vertices, on rings of a few broad triangles: software OpenGL pays for
/// a triangle by the screen tiles it crosses, and for a picture on one by every pixel it covers. It has no
/// collider: a mower driven off the land drops through the water into the volume below, as before.
/// Placed out of pseudo-random numbers of a fixed seed, so every land looks the same.
/// </summary>
public static class LandScenery
{
    /// <summary>The water's height: a little under the island's lip.</summary>
    public const float WaterLevel = -0.45f;

    /// <summary>Narrow enough that the shore and its trees come into view wherever the mower drives.</summary>
    public const float PondRadius = 12.5f;
    public const float ShoreRadius = 15f;

    /// <summary>As far as the meadow goes; the camera sees no farther.</summary>
    public const float MeadowRadius = 170f;

    private const float ShoreLevel = -0.2f;

    /// <summary>The water lies a little under the shore's inner edge, so the two never fight where they meet.</summary>
    private const float WaterDrop = 0.02f;

    /// <summary>Spokes of the water's rings: a multiple of 8, so the hole's corners fall on spokes, and enough that the rings read as round.</summary>
    private const int WaterSpokes = 24;

    /// <summary>Where the water's colour turns, from the centre out: the shallows end, the deep water begins, and it ends.</summary>
    private static readonly float[] WaterBands = { 7f, 9.5f, PondRadius - 1.5f };

    /// <summary>The bearing of the menu view from the land's centre, with the wedge kept free of trees round it.</summary>
    private static readonly float MenuBearing = MathF.Atan2(CameraSceneObjects.MenuPosition.Z, CameraSceneObjects.MenuPosition.X);
    private const float ClearHalfAngle = 0.5f;
    private const float ClearRadius = 45f;
    private const int Segments = 48;

    public static SceneObject Build(Transform map, string landName, SceneryPalette p)
    {
        var b = new MeshBuilder();
        var random = new RandomSource(20240611);
        Ring(b, PondRadius, WaterLevel, p.Shore, ShoreRadius, ShoreLevel, p.Shore);
        Meadow(b, p);
        Trees(b, p, random);
        Hills(b, p, random);
        // Solids and the ground's upper side, always seen from above: their back faces are never drawn.
        var material = new Material(landName + "Scenery", Color.White) { CullsBackFaces = true };
        var scenery = LowPoly.Part("Scenery", map, b.ToMesh(landName + "Scenery"), material);
        LowPoly.Part("Water", scenery.Transform, Water(landName, p), new Material(landName + "Water", Color.White) { CullsBackFaces = true });
        // It never moves: drawn with the lawn's lighter batch shading.
        scenery.Add<StaticBatch>();
        return scenery;
    }

    /// <summary>
    /// The water, facing up: rings from under the island's foot out to a polygon whose sides touch the
    /// shore's inner circle, so it reaches under the shore everywhere. What the island and the shore hide
    /// is left out, since software OpenGL would shade it before the land is drawn over it.
    /// </summary>
    private static Mesh Water(string landName, SceneryPalette p)
    {
        var b = new MeshBuilder();
        float y = WaterLevel - WaterDrop;
        float outer = PondRadius / MathF.Cos(MathF.PI / WaterSpokes);
        int rings = WaterBands.Length + 2;
        for (int i = 0; i < WaterSpokes; i++)
        {
            float a = MathF.PI * 2f * i / WaterSpokes;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Where the spoke meets the square of the island's foot; its corners reach past the first band.
            float hole = GroundMesh.Foot / MathF.Max(MathF.Abs(along.X), MathF.Abs(along.Y));
            for (int k = 0; k < rings; k++)
            {
                float r = k == 0 ? hole : k == rings - 1 ? outer : MathF.Max(WaterBands[k - 1], hole);
                b.AddVertex(new Vector3(along.X * r, y, along.Y * r), Vector3.UnitY, WaterColor(p, r));
            }
        }
        for (int i = 0; i < WaterSpokes; i++)
        {
            int at = i * rings, next = (i + 1) % WaterSpokes * rings;
            for (int k = 0; k + 1 < rings; k++)
            {
                b.AddTriangle(at + k, next + k + 1, at + k + 1);
                b.AddTriangle(at + k, next + k, next + k + 1);
            }
        }
        return b.ToMesh(landName + "Water");
    }

    /// <summary>Shallows round the island, deep water, lighter again towards the shore.</summary>
    private static Color WaterColor(SceneryPalette p, float d)
    {
        if (d < WaterBands[0]) return p.Shallow;
        if (d < WaterBands[1]) return Color.Lerp(p.Shallow, p.Deep, (d - WaterBands[0]) / (WaterBands[1] - WaterBands[0]));
        if (d < WaterBands[2]) return p.Deep;
        return Color.Lerp(p.Deep, p.Shallow, Math.Clamp((d - WaterBands[2]) / (PondRadius - WaterBands[2]), 0f, 1f));
    }

    private static void Meadow(MeshBuilder b, SceneryPalette p)
    {
        float[] radii = { ShoreRadius, 30f, 55f, 100f, MeadowRadius };
        for (int i = 0; i + 1 < radii.Length; i++)
        {
            // Alternate bands of two greens, so the distance reads.
            var inner = i % 2 == 0 ? p.Meadow : p.MeadowFar;
            var outer = i % 2 == 0 ? p.MeadowFar : p.Meadow;
            Ring(b, radii[i], ShoreLevel, inner, radii[i + 1], ShoreLevel, outer);
        }
    }

    private static void Trees(MeshBuilder b, SceneryPalette p, RandomSource random)
    {
        for (int i = 0; i < 140; i++)
        {
            float angle = random.Fraction() * MathF.PI * 2f;
            // Thicker near the shore, thinning out into the meadow.
            float r = ShoreRadius + 1.5f + 45f * (float)Math.Pow(random.Fraction(), 1.6);
            float size = 1.4f + 1.8f * random.Fraction();
            // Between the land and the menu view a tree would stand right before the lens: keep that way clear.
            if (r < ClearRadius && MathF.Abs(Wrap(angle - MenuBearing)) < ClearHalfAngle) continue;
            var foot = new Vector3(MathF.Cos(angle) * r, ShoreLevel, MathF.Sin(angle) * r);
            LowPoly.Prism(b, foot + new Vector3(0f, 0.3f * size, 0f), Vector3.UnitY, 0.12f * size, 0.6f * size, 5, p.Trunk, p.Trunk);
            LowPoly.Prism(b, foot + new Vector3(0f, 1.35f * size, 0f), Vector3.UnitY, 0.7f * size, 1.7f * size, 6, p.Crown, p.CrownTop,
                endRadius: 0.06f * size);
        }
    }

    private static void Hills(MeshBuilder b, SceneryPalette p, RandomSource random)
    {
        for (int i = 0; i < 16; i++)
        {
            float angle = (i + 0.3f * random.Fraction()) * MathF.PI * 2f / 16f;
            float r = 105f + 40f * random.Fraction();
            float radius = 18f + 12f * random.Fraction();
            float height = 7f + 9f * random.Fraction();
            var foot = new Vector3(MathF.Cos(angle) * r, ShoreLevel - 0.5f, MathF.Sin(angle) * r);
            LowPoly.Prism(b, foot + new Vector3(0f, height / 2f, 0f), Vector3.UnitY, radius, height, 9, p.Hill, p.HillTop, endRadius: radius * 0.25f);
        }
    }

    /// <summary>An angle brought into −π..π.</summary>
    private static float Wrap(float a) => MathF.IEEERemainder(a, MathF.PI * 2f);

    /// <summary>A flat ring facing up, its colour and height running from the inner to the outer edge.</summary>
    private static void Ring(MeshBuilder b, float r0, float y0, Color c0, float r1, float y1, Color c1)
    {
        for (int i = 0; i < Segments; i++)
        {
            float a0 = MathF.PI * 2f * i / Segments, a1 = MathF.PI * 2f * (i + 1) / Segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var p00 = d0 * r0 + new Vector3(0f, y0, 0f);
            var p01 = d1 * r0 + new Vector3(0f, y0, 0f);
            var p10 = d0 * r1 + new Vector3(0f, y1, 0f);
            var p11 = d1 * r1 + new Vector3(0f, y1, 0f);
            int v = b.AddVertex(p00, Vector3.UnitY, c0);
            b.AddVertex(p01, Vector3.UnitY, c0);
            b.AddVertex(p11, Vector3.UnitY, c1);
            b.AddVertex(p10, Vector3.UnitY, c1);
            // Clockwise seen from above, as the scene's left-handed space wants for an upward face.
            b.AddTriangle(v, v + 2, v + 3);
            b.AddTriangle(v, v + 1, v + 2);
        }
    }
}
