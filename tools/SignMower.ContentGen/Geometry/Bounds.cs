namespace SignMower.ContentGen.Geometry;

/// <summary>An axis-aligned box, used to skip shapes far from the point being shaded.</summary>
public readonly record struct Bounds(double MinX, double MinY, double MaxX, double MaxY)
{
    public static Bounds Of(IReadOnlyList<Vec2> points)
    {
        double minX = double.MaxValue, minY = double.MaxValue, maxX = double.MinValue, maxY = double.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        return new Bounds(minX, minY, maxX, maxY);
    }

    public static Bounds Around(Vec2 c, double r) => new(c.X - r, c.Y - r, c.X + r, c.Y + r);

    /// <summary>Distance from p to the box, 0 inside.</summary>
    public double DistanceTo(Vec2 p)
    {
        var dx = Math.Max(Math.Max(MinX - p.X, p.X - MaxX), 0);
        var dy = Math.Max(Math.Max(MinY - p.Y, p.Y - MaxY), 0);
        return Math.Sqrt(dx * dx + dy * dy);
    }
}
