/*
 * Turns a fitted figure into 256 x 256 RGBA bytes. Render takes each pixel's centre on the lawn,
 * divides it by the fit's scale to reach the figure's own units, and passes it to Shade. Shade
 * stacks plate, soft frame, outline and weed layers from bottom to top, with Coverage turning
 * distances into opacities and Premultiplied gathering the result.
 */
using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;
using SignMower.ContentGen.Layout;

namespace SignMower.ContentGen.Output;

/// <summary>
/// Paints the sign picture over the whole lawn square (top of the picture = +z), so the figure
/// sits exactly over its weeds. Edges are anti-aliased from the distance fields.
/// </summary>
public static class SignPicture
{
    public const int Size = 256;
    private const double PlateAlpha = 0.36;
    private const double SoftFrameAlpha = 0.6;
    private const double OutlineWidth = 0.08;

    public static byte[] Render(Figure figure, FitResult fit)
    {
        var pixels = new byte[Size * Size * 4];
        // One pixel's side in figure units: 10 / 256 / Scale, about 0.039 at scale 1. Stroke and
        // outline are divided likewise, so their size on the lawn does not change with the scale.
        var pixel = 2 * LawnGrid.HalfSize / Size / fit.Scale;
        var width = fit.Width / fit.Scale;
        var outline = OutlineWidth / fit.Scale;
        for (var j = 0; j < Size; j++)
        {
            for (var i = 0; i < Size; i++)
            {
                var x = -LawnGrid.HalfSize + 2 * LawnGrid.HalfSize * (i + 0.5) / Size;
                // Minus, because j counts down from the top: j = 0 gives z of about 4.98.
                var z = LawnGrid.HalfSize - 2 * LawnGrid.HalfSize * (j + 0.5) / Size;
                var p = new Vec2(x / fit.Scale, z / fit.Scale);
                var colour = Shade(figure, fit.SoftFrame, p, width, outline, pixel);
                var k = (j * Size + i) * 4;
                pixels[k] = colour.R;
                pixels[k + 1] = colour.G;
                pixels[k + 2] = colour.B;
                pixels[k + 3] = colour.A;
            }
        }
        return pixels;
    }

    private static (byte R, byte G, byte B, byte A) Shade(Figure figure, bool softFrame, Vec2 p, double width, double outline, double pixel)
    {
        var paint = new Premultiplied();
        paint.Over(figure.Plate.Tint, PlateAlpha * Coverage(figure.Plate.Shape.Distance(p, width), pixel));
        if (softFrame)
        {
            foreach (var layer in figure.Layers.Where(l => l.IsFrame))
            {
                paint.Over(layer.Color, SoftFrameAlpha * Coverage(layer.Shape.Distance(p, width), pixel));
            }
        }
        // Subtracting the outline width pushes the edge outwards; the fills painted next cover the
        // inside and leave a rim.
        paint.Over(Palette.Outline, Coverage(figure.WeedDistance(p, width, softFrame) - outline, pixel));
        foreach (var layer in figure.Layers.Where(l => Figure.IsWeedLayer(l, softFrame)))
        {
            // Coverage is already zero half a pixel outside a shape, so a layer bounded a full
            // pixel away can skip its exact distance.
            if (layer.Shape.LowerBound(p, width) < pixel)
            {
                paint.Over(layer.Color, Coverage(layer.Shape.Distance(p, width), pixel));
            }
        }
        return paint.ToStraight();
    }

    /// <summary>
    /// Half at the edge, full from half a pixel inside; a quarter pixel outside gives 0.25.
    /// </summary>
    private static double Coverage(double distance, double pixel) => Math.Clamp(0.5 - distance / pixel, 0, 1);

    private struct Premultiplied
    {
        private double r, g, b, a;

        public void Over(Rgb colour, double alpha)
        {
            if (alpha <= 0)
            {
                return;
            }
            r = colour.R * alpha + r * (1 - alpha);
            g = colour.G * alpha + g * (1 - alpha);
            b = colour.B * alpha + b * (1 - alpha);
            a = alpha + a * (1 - alpha);
        }

        public readonly (byte, byte, byte, byte) ToStraight()
        {
            // An unpainted pixel would otherwise divide zero by zero below.
            if (a <= 0)
            {
                return (0, 0, 0, 0);
            }
            return (ToByte(r / a), ToByte(g / a), ToByte(b / a), ToByte(a * 255));
        }

        private static byte ToByte(double v) => (byte)Math.Clamp(Math.Round(v), 0, 255);
    }
}
