using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>The look of a sign point: a gold token over a pale ring, and the glow shown when it is picked up.</summary>
public static class SignPointMeshes
{
    public static Mesh Marker()
    {
        var b = new MeshBuilder();
        LowPoly.Prism(b, new Vector3(0f, 0.01f, 0f), Vector3.UnitY, 0.26f, 0.02f, 8, LowPoly.Rgb(0xF5E6A8), LowPoly.Rgb(0xFFF3C4));
        LowPoly.Prism(b, new Vector3(0f, 0.2f, 0f), Vector3.UnitY, 0.025f, 0.36f, 5, LowPoly.Rgb(0xB8A27A), LowPoly.Rgb(0xB8A27A));
        // The token stands upright and faces the lawn's front, where the camera looks from.
        LowPoly.Prism(b, new Vector3(0f, 0.45f, 0f), Vector3.UnitZ, 0.12f, 0.04f, 8, LowPoly.Rgb(0xFFC93C), LowPoly.Rgb(0xFFE27A));
        return b.ToMesh("SignPointMarker");
    }

    public static Mesh Glow()
    {
        var b = new MeshBuilder();
        var c = new Vector3(0f, 0.45f, 0f);
        var color = Color.White;
        var tips = new[] { Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ };
        for (int i = 0; i < 4; i++)
        {
            var a = c + tips[i] * 0.3f;
            var d = c + tips[(i + 1) % 4] * 0.3f;
            LowPoly.Triangle(b, a, d, c + Vector3.UnitY * 0.3f, c, color);
            LowPoly.Triangle(b, a, d, c - Vector3.UnitY * 0.3f, c, color);
        }
        return b.ToMesh("SignPointGlow");
    }
}
