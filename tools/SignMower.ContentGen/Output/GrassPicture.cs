using SignMower.ContentGen.Layout;
using SignMower.ContentGen.Random;

namespace SignMower.ContentGen.Output;

/// <summary>
/// The 500 x 500 grass picture. Red marks weeds; plain grass has no red at all. Each cell paints
/// the whole 5 x 10 block centred on its sampled pixel, so reading one pixel off either way still
/// lands in the right cell.
/// </summary>
public static class GrassPicture
{
    private static readonly (byte R, byte G, byte B) Weed = (226, 58, 40);

    public static byte[] Render(WeedMask weeds, uint seed)
    {
        const int Size = LawnGrid.PictureSize;
        var pixels = new byte[Size * Size * 3];
        var random = new XorShift32(seed);
        for (var r = 0; r < LawnGrid.Rows; r++)
        {
            for (var c = 0; c < LawnGrid.Columns; c++)
            {
                // Grass shades vary a little from cell to cell so the picture reads as a lawn.
                var grass = ((byte)0, (byte)(138 + random.Next(36)), (byte)(44 + random.Next(20)));
                var colour = weeds[c, r] ? Weed : grass;
                var x0 = c * LawnGrid.ColumnStep - LawnGrid.ColumnStep / 2;
                var y0 = r * LawnGrid.RowStep - LawnGrid.RowStep / 2;
                var x1 = c == LawnGrid.Columns - 1 ? Size : x0 + LawnGrid.ColumnStep;
                var y1 = r == LawnGrid.Rows - 1 ? Size : y0 + LawnGrid.RowStep;
                for (var yb = Math.Max(0, y0); yb < y1; yb++)
                {
                    // Rows are counted from the bottom; the file stores the top row first.
                    var row = Size - 1 - yb;
                    for (var x = Math.Max(0, x0); x < x1; x++)
                    {
                        var i = (row * Size + x) * 3;
                        pixels[i] = colour.Item1;
                        pixels[i + 1] = colour.Item2;
                        pixels[i + 2] = colour.Item3;
                    }
                }
            }
        }
        return pixels;
    }
}
