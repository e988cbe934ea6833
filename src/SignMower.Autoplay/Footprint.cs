using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// What a collider covers of the ground: the convex outline of its box seen from above, in world x and z
/// (a 2D point's X is world x, its Y is world z). Every collider that matters to mowing reaches from the
/// ground up to the blade's height, so the outline alone decides contact.
/// </summary>
public sealed class Footprint
{
    private readonly Vector2[] corners;

    // The outline's side of the separating-axis test, worked out once: the bot asks every frame.
    private readonly Vector2[] axes;
    private readonly float[] lows, highs;

    private Footprint(Vector2[] corners)
    {
        this.corners = corners;
        var axisList = new List<Vector2>(corners.Length);
        var lowList = new List<float>(corners.Length);
        var highList = new List<float>(corners.Length);
        for (int i = 0; i < corners.Length; i++)
        {
            var edge = corners[(i + 1) % corners.Length] - corners[i];
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis.LengthSquared() < 1e-12f) continue;
            axis = Vector2.Normalize(axis);
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var c in corners)
            {
                float d = Vector2.Dot(c, axis);
                lo = MathF.Min(lo, d);
                hi = MathF.Max(hi, d);
            }
            axisList.Add(axis);
            lowList.Add(lo);
            highList.Add(hi);
        }
        axes = axisList.ToArray();
        lows = lowList.ToArray();
        highs = highList.ToArray();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        Min = min;
        Max = max;
    }

    public IReadOnlyList<Vector2> Corners => corners;
    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Vector2 Center => (Min + Max) / 2f;

    /// <summary>The box of <paramref name="box"/> as it stands now (turned and scaled with its object).</summary>
    public static Footprint Of(BoxCollider box)
    {
        var t = box.Transform;
        var half = box.Size * 0.5f;
        var points = new List<Vector2>(8);
        for (int i = 0; i < 8; i++)
        {
            var local = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var world = t.ToWorldPoint(local);
            points.Add(new Vector2(world.X, world.Z));
        }
        return new Footprint(Hull(points));
    }

    /// <summary>An upright rectangle centred on <paramref name="center"/>.</summary>
    public static Footprint Rectangle(Vector2 center, Vector2 half) => new(new[]
    {
        center + new Vector2(-half.X, -half.Y),
        center + new Vector2(half.X, -half.Y),
        center + new Vector2(half.X, half.Y),
        center + new Vector2(-half.X, half.Y),
    });

    /// <summary>Whether an upright rectangle (centre, half size) overlaps this outline; touching does not count.</summary>
    public bool Overlaps(Vector2 center, Vector2 half)
    {
        // Separating axes: the rectangle's two, then the normals of this outline's edges.
        if (Max.X <= center.X - half.X || Min.X >= center.X + half.X) return false;
        if (Max.Y <= center.Y - half.Y || Min.Y >= center.Y + half.Y) return false;
        for (int i = 0; i < axes.Length; i++)
        {
            var axis = axes[i];
            float mid = Vector2.Dot(center, axis);
            float reach = half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y);
            if (highs[i] <= mid - reach || lows[i] >= mid + reach) return false;
        }
        return true;
    }

    // Andrew's monotone chain; the outline comes out counter-clockwise without repeated points.
    private static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>(points.Count * 2);
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in points)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            points.Reverse();
        }
        return hull.Count > 0 ? hull.ToArray() : points.ToArray();
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
