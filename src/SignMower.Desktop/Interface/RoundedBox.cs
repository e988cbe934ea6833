using System.Numerics;

namespace SignMower.Desktop;

/// <summary>A rectangle with round corners of one radius, in screen pixels (y up).</summary>
internal readonly record struct RoundedBox(Rect Rect, float Radius)
{
    /// <summary>The same box, its radius no more than half its shorter side.</summary>
    public static RoundedBox Of(Rect rect, float radius) =>
        new(rect, Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f));

    public bool IsEmpty => Rect.Width <= 0f || Rect.Height <= 0f;

    /// <summary>Grown by <paramref name="by"/> on every side (shrunk when negative); the corners follow, as an offset outline does.</summary>
    public RoundedBox Grown(float by) =>
        new(new Rect(Rect.X - by, Rect.Y - by, Rect.Width + 2f * by, Rect.Height + 2f * by), MathF.Max(0f, Radius + by));

    public RoundedBox Moved(Vector2 by) => this with { Rect = Rect with { X = Rect.X + by.X, Y = Rect.Y + by.Y } };

    /// <summary>Whether the point lies inside the exact outline (not its drawn polygon).</summary>
    public bool Contains(Vector2 point)
    {
        var r = Rect;
        if (point.X < r.XMin || point.X > r.XMax || point.Y < r.YMin || point.Y > r.YMax) return false;
        float cx = Math.Clamp(point.X, r.XMin + Radius, r.XMax - Radius);
        float cy = Math.Clamp(point.Y, r.YMin + Radius, r.YMax - Radius);
        return Vector2.DistanceSquared(point, new Vector2(cx, cy)) <= Radius * Radius;
    }

    /// <summary>
    /// The outline's points counter-clockwise from the top edge's right end, <paramref name="segments"/> pieces
    /// a corner. Boxes offset from one another give points that pair up one to one, so rings between them join.
    /// </summary>
    public void Outline(int segments, List<Vector2> points)
    {
        points.Clear();
        var r = Rect;
        var turns = Turns(segments);
        Span<Vector2> centres =
        [
            new(r.XMax - Radius, r.YMax - Radius), new(r.XMin + Radius, r.YMax - Radius),
            new(r.XMin + Radius, r.YMin + Radius), new(r.XMax - Radius, r.YMin + Radius),
        ];
        for (int i = 0; i < turns.Length; i++) points.Add(centres[i / (segments + 1)] + turns[i] * Radius);
    }

    private static readonly Vector2[]?[] TurnTables = new Vector2[]?[64];

    /// <summary>The unit directions of <see cref="Outline"/>'s points, the same every frame: worked out once a count.</summary>
    private static Vector2[] Turns(int segments)
    {
        if (segments < TurnTables.Length && TurnTables[segments] is { } known) return known;
        var turns = new Vector2[4 * (segments + 1)];
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= segments; i++)
            {
                float angle = (corner + i / (float)segments) * MathF.PI * 0.5f;
                turns[corner * (segments + 1) + i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        if (segments < TurnTables.Length) TurnTables[segments] = turns;
        return turns;
    }
}
