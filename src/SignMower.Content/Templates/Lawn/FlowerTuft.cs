using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The protected flower, drawn as the lives on the HUD are: five round pink petals deepening towards their
/// edges, a sun-yellow heart and a white rim all round, on a tall stem with two leaves. The head faces up,
/// to the camera high over the lawn, and stands above the weeds' heads; it is made wide because the lawn
/// shrinks it across (to 0.3–0.6), so on the lawn it is 0.3 to 0.6 across, a patch of colour nothing else
/// on the lawn has.
/// </summary>
public static class FlowerTuft
{
    public static SceneObject Build()
    {
        var flower = SceneObject.CreateTemplate("Flower");
        flower.Tag = Tags.Flower;
        var renderer = flower.Add<MeshRenderer>();
        renderer.Mesh = BuildMesh();
        renderer.Material = new Material("Flower", Color.White) { Sways = 0.008f };
        var collider = flower.Add<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(0.4f, 0.28f, 0.4f);
        collider.Center = new Vector3(0f, 0.14f, 0f);
        return flower;
    }

    /// <summary>Height of the head (before the lawn's stretch upwards, 1.1 to 1.4).</summary>
    private const float Head = 0.3f;

    /// <summary>How far out the petals' middles lie, and their radius: five round lobes round the heart.</summary>
    private const float PetalRing = 0.26f, PetalRadius = 0.215f;

    /// <summary>The white rim round the petals, and the heart's radius.</summary>
    private const float Rim = 0.045f, HeartRadius = 0.12f;

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        var stem = LowPoly.Rgb(0x3FA34D);
        var leaf = LowPoly.Rgb(0x56C25B);
        b.AddFlatTriangle(new Vector3(-0.03f, 0f, 0f), new Vector3(0f, Head, 0f), new Vector3(0.03f, 0f, 0f), stem);
        b.AddFlatTriangle(new Vector3(0f, 0f, -0.03f), new Vector3(0f, Head, 0f), new Vector3(0f, 0f, 0.03f), stem);
        b.AddFlatTriangle(new Vector3(0f, 0.03f, 0f), new Vector3(-0.24f, 0.14f, 0.04f), new Vector3(-0.015f, 0.13f, 0f), leaf);
        b.AddFlatTriangle(new Vector3(0f, 0.05f, 0f), new Vector3(0.015f, 0.15f, 0f), new Vector3(0.24f, 0.16f, -0.04f), leaf);

        var centre = new Vector3(0f, Head, 0f);
        // Lowest first, each a little higher, so they never fight for a pixel: the rim, the petals, the heart.
        Petals(b, centre, PetalRadius + Rim, arc: 3, Color.White, Color.White);
        Petals(b, centre + new Vector3(0f, 0.012f, 0f), PetalRadius, arc: 4, LowPoly.Rgb(0xFF7EA8), LowPoly.Rgb(0xE84F86));
        Disc(b, centre + new Vector3(0f, 0.024f, 0f), HeartRadius, 6, LowPoly.Rgb(0xFFC93C));
        return b.ToMesh("FlowerTuft");
    }

    /// <summary>
    /// Five round lobes, each a fan from the head's middle over <paramref name="arc"/> pieces of its edge;
    /// the edges rise a little, like a cup.
    /// </summary>
    private static void Petals(MeshBuilder b, Vector3 centre, float radius, int arc, Color inner, Color edge)
    {
        int hub = b.AddVertex(centre, Vector3.UnitY, inner);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 5f;
            var middle = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * PetalRing;
            int first = b.VertexCount;
            for (int k = 0; k <= arc; k++)
            {
                // From one side of the lobe round its outer edge to the other: 110 degrees each way.
                float t = a + (-110f + 220f * k / arc) * MathF.PI / 180f;
                var p = middle + new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * radius;
                float outwards = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(centre.X, centre.Z)) / (PetalRing + radius);
                b.AddVertex(p + new Vector3(0f, 0.03f * outwards * outwards, 0f), Vector3.UnitY, edge);
            }
            for (int k = 0; k < arc; k++) Up(b, hub, first + k, first + k + 1);
        }
    }

    private static void Disc(MeshBuilder b, Vector3 centre, float radius, int sides, Color color)
    {
        int hub = b.AddVertex(centre, Vector3.UnitY, color);
        for (int k = 0; k < sides; k++)
        {
            float t = MathF.Tau * k / sides;
            b.AddVertex(centre + new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * radius, Vector3.UnitY, color);
        }
        for (int k = 0; k < sides; k++) Up(b, hub, hub + 1 + k, hub + 1 + (k + 1) % sides);
    }

    /// <summary>
    /// The triangle from the hub to two edge points, the second further round (from +x towards +z), wound
    /// clockwise seen from above: it faces up.
    /// </summary>
    private static void Up(MeshBuilder b, int hub, int edge, int further) => b.AddTriangle(hub, further, edge);
}
