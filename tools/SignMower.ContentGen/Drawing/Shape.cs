using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>
/// A signed distance field in design units. Stroked shapes grow with the figure's stroke width,
/// which is how one figure is fitted to a level's weed budget.
/// </summary>
public abstract class Shape
{
    protected Shape(Bounds bounds) => Bounds = bounds;

    /// <summary>The box of the shape's skeleton (before its stroke or growth).</summary>
    public Bounds Bounds { get; }

    /// <summary>Signed distance from p; negative inside. <paramref name="width"/> is the base stroke width.</summary>
    public abstract double Distance(Vec2 p, double width);

    /// <summary>How far the shape reaches beyond <see cref="Bounds"/> at the given stroke width.</summary>
    public abstract double Reach(double width);

    /// <summary>A cheap value never above <see cref="Distance"/>.</summary>
    public double LowerBound(Vec2 p, double width) => Bounds.DistanceTo(p) - Reach(width);
}
