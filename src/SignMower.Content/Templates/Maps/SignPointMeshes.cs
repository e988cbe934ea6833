using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The look of a sign point: a little road sign, a blue board in a white frame on a wooden post over a square
/// stone — square and blue, so nothing about it reads as one of the lawn's flowers — and the glow shown when
/// it is picked up.
/// </summary>
public static class SignPointMeshes
{
    /// <summary>The board leans back so its face turns up to the camera over the lawn.</summary>
    private const float BoardTilt = 50f;

    public static Mesh Marker()
    {
        var b = new MeshBuilder();
        var stone = LowPoly.Rgb(0x8E8A80);
        LowPoly.Box(b, new Vector3(0f, 0.02f, 0f), new Vector3(0.16f, 0.04f, 0.16f), stone, top: LowPoly.Rgb(0xA8A398));
        LowPoly.Box(b, new Vector3(0f, 0.22f, 0f), new Vector3(0.04f, 0.4f, 0.04f), LowPoly.Rgb(0x8A5A2E));
        var tilt = Quaternions.FromEuler(BoardTilt, 0f, 0f);
        var board = new Vector3(0f, 0.44f, 0f);
        LowPoly.Box(b, board, new Vector3(0.36f, 0.24f, 0.03f), LowPoly.Rgb(0xF4F1E6), tilt, top: LowPoly.Rgb(0xF4F1E6));
        // The blue face stands just proud of the frame's front.
        var front = Vector3.Transform(-Vector3.UnitZ, tilt);
        LowPoly.Box(b, board + front * 0.016f, new Vector3(0.3f, 0.18f, 0.004f), LowPoly.Rgb(0x2F7FD6), tilt);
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
