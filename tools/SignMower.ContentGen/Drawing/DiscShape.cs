using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>A filled circle whose radius may also grow with the stroke width (dots stay visible).</summary>
public sealed class DiscShape : Shape
{
    private readonly Vec2 center;
    private readonly double radius;
    private readonly double grow;

    public DiscShape(Vec2 center, double radius, double grow) : base(Bounds.Around(center, radius))
    {
        this.center = center;
        this.radius = radius;
        this.grow = grow;
    }

    public override double Distance(Vec2 p, double width) => (p - center).Length - radius - grow * width;

    public override double Reach(double width) => grow * width;
}
