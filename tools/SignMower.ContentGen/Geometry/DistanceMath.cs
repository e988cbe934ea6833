/*
 * Measures how far a point lies from segments, polylines and filled polygons, leaving StrokePath
 * and PolygonShape to subtract their stroke or growth.
 */
namespace SignMower.ContentGen.Geometry;

/// <summary>Exact distances to the few primitives every shape is made of.</summary>
public static class DistanceMath
{
    public static double ToSegment(Vec2 p, Vec2 a, Vec2 b)
    {
        var ab = b - a;
        var ap = p - a;
        var len2 = Vec2.Dot(ab, ab);
        // Clamping keeps the nearest point between a and b; a zero-length segment uses t = 0, so
        // the distance is to a.
        var t = len2 <= 0 ? 0 : Math.Clamp(Vec2.Dot(ap, ab) / len2, 0, 1);
        return (ap - ab * t).Length;
    }

    public static double ToPolyline(Vec2 p, IReadOnlyList<Vec2> points, bool closed)
    {
        var best = double.MaxValue;
        for (var i = 0; i + 1 < points.Count; i++)
        {
            best = Math.Min(best, ToSegment(p, points[i], points[i + 1]));
        }
        if (closed && points.Count > 2)
        {
            best = Math.Min(best, ToSegment(p, points[^1], points[0]));
        }
        // One point forms no segment, so it is measured directly; an empty list returns
        // double.MaxValue.
        return points.Count == 1 ? (p - points[0]).Length : best;
    }

    /// <summary>Signed distance to a simple polygon: negative inside (even-odd rule).</summary>
    public static double ToPolygon(Vec2 p, IReadOnlyList<Vec2> v)
    {
        // Holds the squared distance, so a single root at the end is enough.
        var d = Vec2.Dot(p - v[0], p - v[0]);
        var sign = 1.0;
        for (int i = 0, j = v.Count - 1; i < v.Count; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Math.Clamp(Vec2.Dot(w, e) / Vec2.Dot(e, e), 0, 1);
            var b = w - e * t;
            d = Math.Min(d, Vec2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            // Flips for each edge crossing p's horizontal line to the right of p; pairing >= with
            // < counts a vertex shared by two edges correctly.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }
        return sign * Math.Sqrt(d);
    }
}
