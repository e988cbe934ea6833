/*
 * Thickens a polyline into a signed distance field, treating a lone point as a dot.
 */
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>A polyline stroked with round caps and joins.</summary>
public sealed class StrokePath : Shape
{
    private readonly Vec2[] points;
    private readonly bool closed;
    private readonly double weight;

    public StrokePath(Vec2[] points, bool closed, double weight) : base(Bounds.Of(points))
    {
        this.points = points;
        this.closed = closed;
        this.weight = weight;
    }

    public override double Distance(Vec2 p, double width) =>
        DistanceMath.ToPolyline(p, points, closed) - weight * width / 2;

    /// <summary>
    /// Must match what Distance subtracts; a smaller value could lift LowerBound above Distance and
    /// make Figure.WeedDistance skip a nearer shape.
    /// </summary>
    public override double Reach(double width) => weight * width / 2;
}
