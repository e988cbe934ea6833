/*
 * Turns the distance from a circle's centre into a signed distance to its stroked band.
 */
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>A stroked circle.</summary>
public sealed class RingShape : Shape
{
    private readonly Vec2 center;
    private readonly double radius;
    private readonly double weight;

    public RingShape(Vec2 center, double radius, double weight) : base(Bounds.Around(center, radius))
    {
        this.center = center;
        this.radius = radius;
        this.weight = weight;
    }

    /// <summary>
    /// With radius 0.6, weight 1 and width 0.2, a point 0.65 from the centre gives 0.05 - 0.1 =
    /// -0.05, inside the band.
    /// </summary>
    public override double Distance(Vec2 p, double width) =>
        Math.Abs((p - center).Length - radius) - weight * width / 2;

    public override double Reach(double width) => weight * width / 2;
}
