using System.Numerics;

namespace SignMower.Platform.Paths;

/// <summary>Points joined by straight segments, measured by distance along the way.</summary>
internal sealed class Polyline
{
    private readonly Vector3[] points;
    private readonly float[] distances;

    public Polyline(IReadOnlyList<Vector3> points)
    {
        this.points = points.ToArray();
        distances = new float[this.points.Length];
        for (int i = 1; i < this.points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(this.points[i - 1], this.points[i]);
    }

    public int Count => points.Length;

    public float Length => points.Length == 0 ? 0f : distances[^1];

    /// <summary>Distance along the way from the first point to point <paramref name="index"/>.</summary>
    public float DistanceTo(int index) => distances[index];

    public Vector3 this[int index] => points[index];

    /// <summary>The place at <paramref name="distance"/> (clamped to the way) and the direction of travel there.</summary>
    public (Vector3 Position, Vector3 Direction) At(float distance)
    {
        if (points.Length == 1) return (points[0], Vector3.Zero);
        distance = Math.Clamp(distance, 0f, Length);
        int segment = 1;
        while (segment < points.Length - 1 && distances[segment] < distance) segment++;
        var direction = DirectionOf(segment);
        float span = distances[segment] - distances[segment - 1];
        if (span <= 0f) return (points[segment], direction);
        float k = (distance - distances[segment - 1]) / span;
        return (Vector3.Lerp(points[segment - 1], points[segment], k), direction);
    }

    // The segment's own direction, or the nearest non-empty one's when two points coincide.
    private Vector3 DirectionOf(int segment)
    {
        for (int s = segment; s < points.Length; s++)
            if (distances[s] > distances[s - 1]) return Vector3.Normalize(points[s] - points[s - 1]);
        for (int s = segment - 1; s >= 1; s--)
            if (distances[s] > distances[s - 1]) return Vector3.Normalize(points[s] - points[s - 1]);
        return Vector3.Zero;
    }
}
