using System.Numerics;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// Draws every live particle as a soft round dot facing the camera, far ones first, blended over the
/// scene without writing depth. Must run inside the 3D mode of the frame. A dot is one triangle round the
/// circle of its picture, not a square of two: software OpenGL pays by the triangle, and the picture is
/// clear beyond the circle (its edges clamp, so the triangle's corners past the picture stay clear too).
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int DotSize = 32;
    private const int Block = 1024;
    private static readonly float Sqrt3 = MathF.Sqrt(3f);
    private readonly Raylib_cs.Texture2D dot;
    private (float Depth, Vector3 Position, float Size, Raylib_cs.Color Color)[] sorted = new (float, Vector3, float, Raylib_cs.Color)[256];

    public ParticleDrawer()
    {
        var clear = new Raylib_cs.Color(255, 255, 255, 0);
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.5f, Raylib_cs.Color.White, clear);
        // The border wholly clear: clamped, it is what the triangle's corners beyond the picture show.
        Raylib.ImageDrawRectangleLines(ref image, new Rectangle(0, 0, DotSize, DotSize), 1, clear);
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(dot, TextureWrap.Clamp);
    }

    /// <returns>The particles drawn, a triangle each.</returns>
    public int Draw(IReadOnlyList<ParticleEmitter> systems, Camera camera)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        int n = 0;
        foreach (var ps in systems)
        {
            if (!ps.IsRunning) continue;
            foreach (ref readonly var p in ps.GetParticles())
            {
                if (n == sorted.Length) Array.Resize(ref sorted, n * 2);
                sorted[n++] = (Vector3.Dot(p.Position - eye, forward), p.Position, ps.SizeOf(p), SceneSpace.ToRaylib(ps.ColorOf(p)));
            }
        }
        if (n == 0) return 0;
        Array.Sort(sorted, 0, n, FarFirst.Instance);

        // Corners in GL space: the camera's own right and up, mirrored like everything else.
        var right = SceneSpace.ToGl(t.Right) * 0.5f;
        var up = SceneSpace.ToGl(t.Up) * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (int start = 0; start < n; start += Block)
        {
            int end = Math.Min(n, start + Block);
            // Room for the whole block first, so the batch never splits inside Begin/End.
            Rlgl.CheckRenderBatchLimit(3 * (end - start));
            // The texture after Begin: a change of drawing mode starts raylib's next draw untextured.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(dot.Id);
            for (int i = start; i < end; i++)
            {
                var (depth, position, size, color) = sorted[i];
                if (depth < camera.Near || color.A == 0) continue;
                var c = SceneSpace.ToGl(position);
                var r = right * size;
                var u = up * size;
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                // The equilateral triangle whose inner circle is the picture's (half the size across):
                // its corners twice that radius out, the picture's coordinates following them.
                Corner(c + 2f * u, 0.5f, -0.5f);
                Corner(c - Sqrt3 * r - u, 0.5f - Sqrt3 / 2f, 1f);
                Corner(c + Sqrt3 * r - u, 0.5f + Sqrt3 / 2f, 1f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        return n;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);

    private sealed class FarFirst : IComparer<(float Depth, Vector3, float, Raylib_cs.Color)>
    {
        public static readonly FarFirst Instance = new();

        public int Compare((float Depth, Vector3, float, Raylib_cs.Color) a, (float Depth, Vector3, float, Raylib_cs.Color) b) => b.Depth.CompareTo(a.Depth);
    }
}
