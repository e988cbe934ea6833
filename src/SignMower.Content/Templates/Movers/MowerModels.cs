using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// The three mower models, each a painted body (its own material, so a skin can recolour it) and its
/// trim (wheels, seat, handle) in fixed colours: a push mower, a riding mower and a robot mower.
/// </summary>
public static class MowerModels
{
    private static readonly Color Paint = new(1f, 1f, 1f);
    private static readonly Color PaintShade = new(0.82f, 0.82f, 0.82f);
    private static readonly Color Tyre = LowPoly.Rgb(0x262626);
    private static readonly Color Hub = LowPoly.Rgb(0xB9BEC4);
    private static readonly Color Metal = LowPoly.Rgb(0x9AA3AD);
    private static readonly Color Engine = LowPoly.Rgb(0x3A3F45);

    public static SceneObject Push(Transform parent, Material trim)
    {
        var body = new MeshBuilder();
        LowPoly.Box(body, new Vector3(0f, 0.13f, 0.02f), new Vector3(0.42f, 0.1f, 0.48f), PaintShade, top: Paint);
        LowPoly.Prism(body, new Vector3(0f, 0.22f, 0.05f), Vector3.UnitY, 0.13f, 0.08f, 8, PaintShade, Paint, endRadius: 0.1f);

        var t = new MeshBuilder();
        foreach (var (x, z) in new[] { (-0.23f, -0.17f), (0.23f, -0.17f), (-0.23f, 0.19f), (0.23f, 0.19f) })
        {
            Wheel(t, new Vector3(x, 0.075f, z), 0.075f, 0.04f);
        }
        LowPoly.Prism(t, new Vector3(0f, 0.29f, 0.05f), Vector3.UnitY, 0.06f, 0.06f, 6, Engine, Engine);
        foreach (var x in new[] { -0.15f, 0.15f })
        {
            LowPoly.Box(t, new Vector3(x, 0.36f, -0.36f), new Vector3(0.025f, 0.025f, 0.46f), Metal, Quaternions.FromEuler(45f, 0f, 0f));
        }
        LowPoly.Box(t, new Vector3(0f, 0.52f, -0.52f), new Vector3(0.36f, 0.035f, 0.035f), Tyre);
        return Model("Model0", parent, body, t, new Material("MowerBody0", LowPoly.Rgb(0xD8352A)), trim);
    }

    public static SceneObject Rider(Transform parent, Material trim)
    {
        var body = new MeshBuilder();
        LowPoly.Box(body, new Vector3(0f, 0.15f, 0f), new Vector3(0.34f, 0.1f, 0.56f), PaintShade, top: Paint);
        LowPoly.Box(body, new Vector3(0f, 0.24f, 0.17f), new Vector3(0.28f, 0.1f, 0.2f), PaintShade, top: Paint);
        foreach (var x in new[] { -0.21f, 0.21f })
        {
            LowPoly.Box(body, new Vector3(x, 0.235f, -0.15f), new Vector3(0.1f, 0.03f, 0.24f), PaintShade, top: Paint);
        }

        var t = new MeshBuilder();
        foreach (var x in new[] { -0.21f, 0.21f })
        {
            Wheel(t, new Vector3(x, 0.11f, -0.15f), 0.11f, 0.07f);
            Wheel(t, new Vector3(x * 0.9f, 0.07f, 0.19f), 0.07f, 0.05f);
        }
        LowPoly.Box(t, new Vector3(0f, 0.08f, 0f), new Vector3(0.4f, 0.04f, 0.22f), Metal);
        LowPoly.Box(t, new Vector3(0f, 0.225f, -0.12f), new Vector3(0.17f, 0.05f, 0.15f), Tyre);
        LowPoly.Box(t, new Vector3(0f, 0.3f, -0.2f), new Vector3(0.17f, 0.12f, 0.03f), Tyre, Quaternions.FromEuler(-10f, 0f, 0f));
        LowPoly.Box(t, new Vector3(0f, 0.32f, 0.04f), new Vector3(0.02f, 0.16f, 0.02f), Engine, Quaternions.FromEuler(-25f, 0f, 0f));
        LowPoly.Prism(t, new Vector3(0f, 0.4f, 0.0f), new Vector3(0f, 0.9f, -0.42f), 0.06f, 0.015f, 8, Tyre, Engine);
        LowPoly.Box(t, new Vector3(0f, 0.24f, 0.275f), new Vector3(0.2f, 0.04f, 0.02f), LowPoly.Rgb(0xFFE9A0));
        return Model("Model1", parent, body, t, new Material("MowerBody1", LowPoly.Rgb(0x3C9A3E)), trim);
    }

    public static SceneObject Robot(Transform parent, Material trim)
    {
        var body = new MeshBuilder();
        LowPoly.Prism(body, new Vector3(0f, 0.13f, 0f), Vector3.UnitY, 0.25f, 0.14f, 10, PaintShade, Paint, endRadius: 0.18f);

        var t = new MeshBuilder();
        LowPoly.Prism(t, new Vector3(0f, 0.215f, -0.02f), Vector3.UnitY, 0.12f, 0.03f, 10, LowPoly.Rgb(0xE9EDF1), LowPoly.Rgb(0xF7F9FB));
        foreach (var x in new[] { -0.2f, 0.2f })
        {
            Wheel(t, new Vector3(x, 0.06f, -0.08f), 0.06f, 0.05f);
        }
        Wheel(t, new Vector3(0f, 0.035f, 0.16f), 0.035f, 0.04f);
        LowPoly.Box(t, new Vector3(0f, 0.12f, 0.235f), new Vector3(0.2f, 0.05f, 0.03f), Engine);
        LowPoly.Box(t, new Vector3(0.08f, 0.29f, -0.1f), new Vector3(0.012f, 0.12f, 0.012f), Metal);
        LowPoly.Box(t, new Vector3(0.08f, 0.36f, -0.1f), new Vector3(0.03f, 0.03f, 0.03f), LowPoly.Rgb(0x5CFF7A));
        return Model("Model2", parent, body, t, new Material("MowerBody2", LowPoly.Rgb(0xF28C28)), trim);
    }

    private static void Wheel(MeshBuilder b, Vector3 at, float radius, float width)
    {
        LowPoly.Prism(b, at, Vector3.UnitX, radius, width, 8, Tyre, Tyre);
        float outside = at.X < 0f ? -1f : 1f;
        LowPoly.Prism(b, at + new Vector3(outside * width * 0.5f, 0f, 0f), Vector3.UnitX, radius * 0.45f, 0.01f, 6, Hub, Hub);
    }

    private static SceneObject Model(string name, Transform parent, MeshBuilder body, MeshBuilder trimMesh, Material paint, Material trim)
    {
        var model = new SceneObject(name, parent);
        LowPoly.Part("Body", model.Transform, body.ToMesh(name + "Body"), paint);
        LowPoly.Part("Trim", model.Transform, trimMesh.ToMesh(name + "Trim"), trim);
        return model;
    }
}
