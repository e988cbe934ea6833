using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>A filled polygon, optionally grown by a share of the stroke width.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vec2[] points;
    private readonly double grow;

    public PolygonShape(Vec2[] points, double grow) : base(Bounds.Of(points))
    {
        this.points = points;
        this.grow = grow;
    }

    public override double Distance(Vec2 p, double width) => DistanceMath.ToPolygon(p, points) - grow * width;

    public override double Reach(double width) => grow * width;
}
