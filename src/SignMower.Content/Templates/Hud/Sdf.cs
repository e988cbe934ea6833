using System.Numerics;

namespace SignMower.Content;

/// <summary>Signed distances (negative inside) of the few shapes the interface pictures are drawn from.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    /// <summary>A stroke of width 2 × <paramref name="radius"/> from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-6f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius, radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// A triangle with its corners in clockwise order (y up), by the farthest of its three sides: exact
    /// along the sides, a little sharp beyond the corners, which is all a small mark needs.
    /// </summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Max(MathF.Max(Side(p, a, b), Side(p, b, c)), Side(p, c, a));

    /// <summary>Distance of <paramref name="p"/> beyond the side from <paramref name="a"/> to <paramref name="b"/>, outwards to its left.</summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a);
        var outward = new Vector2(-along.Y, along.X);
        return Vector2.Dot(p - a, outward);
    }

    /// <summary>Share of a pixel covered by the inside of a shape at distance <paramref name="d"/> (pixels): smooth edges.</summary>
    public static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);
}
