using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Drawing;

/// <summary>
/// A sign's figure in design units (the square −1..1, y up), with its soft plate.
/// The figure's area is where the weeds grow; the plate only tints the picture.
/// </summary>
public sealed class Figure
{
    public Figure(IReadOnlyList<Layer> layers, Plate plate, double minScale)
    {
        Layers = layers;
        Plate = plate;
        MinScale = minScale;
        HasFrame = layers.Any(l => l.IsFrame);
    }

    public IReadOnlyList<Layer> Layers { get; }

    public Plate Plate { get; }

    /// <summary>The smallest half-size in world units at which the figure's details stay readable on the lawn grid.</summary>
    public double MinScale { get; }

    public bool HasFrame { get; }

    /// <summary>Whether a layer belongs to the weeds: a soft frame is painted but left as plain grass.</summary>
    public static bool IsWeedLayer(Layer layer, bool softFrame) => !(softFrame && layer.IsFrame);

    /// <summary>Signed distance to the weed area (the union of the weed layers).</summary>
    public double WeedDistance(Vec2 p, double width, bool softFrame)
    {
        var best = double.MaxValue;
        foreach (var layer in Layers)
        {
            if (!IsWeedLayer(layer, softFrame) || layer.Shape.LowerBound(p, width) >= best)
            {
                continue;
            }
            best = Math.Min(best, layer.Shape.Distance(p, width));
        }
        return best;
    }
}
