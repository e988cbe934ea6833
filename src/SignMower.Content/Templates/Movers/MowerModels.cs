using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The three mower models, each in three parts: the painted body (the skin's texture and body colour),
/// the other parts (handle, seat, deck, engine cover; the skin's other colour, so they are built white
/// and only shaded) and the fixed trim (tyres, hubs, lamps) that no skin changes: a push mower, a riding
/// mower and a robot mower.
/// </summary>
public static class MowerModels
{
    private static readonly Color Paint = new(1f, 1f, 1f);
    private static readonly Color PaintShade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color Tyre = LowPoly.Rgb(0x262626);
    private static readonly Color Hub = LowPoly.Rgb(0xB9BEC4);
    private static readonly Color Lamp = LowPoly.Rgb(0xFFE9A0);
    private static readonly Color Led = LowPoly.Rgb(0x5CFF7A);
    private static readonly Color Glass = LowPoly.Rgb(0x1C2A33);
    private static readonly Color Stop = LowPoly.Rgb(0xE53935);
    private static readonly Color Part = new(1f, 1f, 1f);
    private static readonly Color PartShade = new(0.7f, 0.7f, 0.7f);

    /// <summary>What a model is drawn with: the skin's two materials and the fixed trim.</summary>
    public sealed record Look(Material Body, Material Other, Material Trim);

    public static SceneObject Push(Transform parent, Look look)
    {
        var body = new MeshBuilder();
        LowPoly.Box(body, new Vector3(0f, 0.13f, 0.02f), new Vector3(0.42f, 0.1f, 0.48f), PaintShade, top: Paint);
        LowPoly.Prism(body, new Vector3(0f, 0.22f, 0.05f), Vector3.UnitY, 0.13f, 0.08f, 8, PaintShade, Paint, endRadius: 0.1f);

        var other = new MeshBuilder();
        LowPoly.Prism(other, new Vector3(0f, 0.29f, 0.05f), Vector3.UnitY, 0.06f, 0.06f, 6, PartShade, Part);
        foreach (var x in new[] { -0.15f, 0.15f })
        {
            LowPoly.Box(other, new Vector3(x, 0.36f, -0.36f), new Vector3(0.025f, 0.025f, 0.46f), Part, Quaternions.FromEuler(45f, 0f, 0f));
        }
        LowPoly.Box(other, new Vector3(0f, 0.52f, -0.52f), new Vector3(0.36f, 0.035f, 0.035f), Part);

        var t = new MeshBuilder();
        foreach (var (x, z) in new[] { (-0.23f, -0.17f), (0.23f, -0.17f), (-0.23f, 0.19f), (0.23f, 0.19f) })
        {
            Wheel(t, new Vector3(x, 0.075f, z), 0.075f, 0.04f);
        }
        return Model("Model0", parent, body, other, t, look);
    }

    public static SceneObject Rider(Transform parent, Look look)
    {
        var body = new MeshBuilder();
        LowPoly.Box(body, new Vector3(0f, 0.15f, 0f), new Vector3(0.34f, 0.1f, 0.56f), PaintShade, top: Paint);
        LowPoly.Box(body, new Vector3(0f, 0.24f, 0.17f), new Vector3(0.28f, 0.1f, 0.2f), PaintShade, top: Paint);
        foreach (var x in new[] { -0.21f, 0.21f })
        {
            LowPoly.Box(body, new Vector3(x, 0.235f, -0.15f), new Vector3(0.1f, 0.03f, 0.24f), PaintShade, top: Paint);
        }

        var other = new MeshBuilder();
        LowPoly.Box(other, new Vector3(0f, 0.08f, 0f), new Vector3(0.4f, 0.04f, 0.22f), PartShade);
        LowPoly.Box(other, new Vector3(0f, 0.225f, -0.12f), new Vector3(0.17f, 0.05f, 0.15f), Part);
        LowPoly.Box(other, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.17f, 0.12f, 0.03f), Part, Quaternions.FromEuler(-10f, 0f, 0f));
        LowPoly.Box(other, new Vector3(0f, 0.32f, 0.04f), new Vector3(0.02f, 0.16f, 0.02f), PartShade, Quaternions.FromEuler(-25f, 0f, 0f));

        var t = new MeshBuilder();
        foreach (var x in new[] { -0.21f, 0.21f })
        {
            Wheel(t, new Vector3(x, 0.11f, -0.15f), 0.11f, 0.07f);
            Wheel(t, new Vector3(x * 0.9f, 0.07f, 0.19f), 0.07f, 0.05f);
        }
        LowPoly.Prism(t, new Vector3(0f, 0.4f, 0.0f), new Vector3(0f, 0.9f, -0.42f), 0.06f, 0.015f, 8, Tyre, Tyre);
        LowPoly.Box(t, new Vector3(0f, 0.24f, 0.275f), new Vector3(0.2f, 0.04f, 0.02f), Lamp);
        return Model("Model1", parent, body, other, t, look);
    }

    public static SceneObject Robot(Transform parent, Look look)
    {
        // A two-tier shell: a wide drum and a sloping dome over it, so the robot reads as a pebble, not a puck.
        var body = new MeshBuilder();
        LowPoly.Prism(body, new Vector3(0f, 0.12f, 0f), Vector3.UnitY, 0.26f, 0.08f, 12, PaintShade, Paint);
        LowPoly.Prism(body, new Vector3(0f, 0.195f, -0.01f), Vector3.UnitY, 0.235f, 0.07f, 12, PaintShade, Paint, endRadius: 0.16f);

        // The rubber bumper skirt, the lid over the blade and the aerial's post take the other colour.
        var other = new MeshBuilder();
        LowPoly.Prism(other, new Vector3(0f, 0.075f, 0f), Vector3.UnitY, 0.275f, 0.05f, 12, PartShade, PartShade);
        LowPoly.Prism(other, new Vector3(0f, 0.24f, -0.02f), Vector3.UnitY, 0.13f, 0.03f, 12, PartShade, Part);
        LowPoly.Box(other, new Vector3(0f, 0.1f, 0.27f), new Vector3(0.24f, 0.06f, 0.04f), PartShade);
        LowPoly.Box(other, new Vector3(0.1f, 0.32f, -0.11f), new Vector3(0.014f, 0.14f, 0.014f), Part);

        var t = new MeshBuilder();
        foreach (var x in new[] { -0.21f, 0.21f })
        {
            Wheel(t, new Vector3(x, 0.065f, -0.08f), 0.065f, 0.05f);
        }
        Wheel(t, new Vector3(0f, 0.035f, 0.17f), 0.035f, 0.04f);
        // A dark glass panel on the lid with a green status light, a red stop button and the aerial's tip.
        LowPoly.Box(t, new Vector3(0f, 0.258f, 0.02f), new Vector3(0.12f, 0.012f, 0.07f), Glass);
        LowPoly.Box(t, new Vector3(0.035f, 0.266f, 0.035f), new Vector3(0.02f, 0.01f, 0.02f), Led);
        LowPoly.Prism(t, new Vector3(-0.06f, 0.262f, -0.07f), Vector3.UnitY, 0.03f, 0.03f, 8, Stop, Stop);
        LowPoly.Box(t, new Vector3(0.1f, 0.4f, -0.11f), new Vector3(0.035f, 0.035f, 0.035f), Led);
        foreach (var x in new[] { -0.08f, 0.08f })
        {
            LowPoly.Box(t, new Vector3(x, 0.15f, 0.255f), new Vector3(0.04f, 0.025f, 0.01f), Lamp);
        }
        return Model("Model2", parent, body, other, t, look);
    }

    private static void Wheel(MeshBuilder b, Vector3 at, float radius, float width)
    {
        LowPoly.Prism(b, at, Vector3.UnitX, radius, width, 8, Tyre, Tyre);
        float outside = at.X < 0f ? -1f : 1f;
        LowPoly.Prism(b, at + new Vector3(outside * width * 0.5f, 0f, 0f), Vector3.UnitX, radius * 0.45f, 0.01f, 6, Hub, Hub);
    }

    private static SceneObject Model(string name, Transform parent, MeshBuilder body, MeshBuilder other, MeshBuilder trim, Look look)
    {
        var model = new SceneObject(name, parent);
        LowPoly.Part("Body", model.Transform, SkinUv.Project(body.ToMesh(name + "Body")), look.Body);
        LowPoly.Part("Other", model.Transform, other.ToMesh(name + "Other"), look.Other);
        LowPoly.Part("Trim", model.Transform, trim.ToMesh(name + "Trim"), look.Trim);
        return model;
    }
}
