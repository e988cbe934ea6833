namespace SignMower.Platform.Pictures;

/// <summary>
/// Fits a picture, whole and centred, into a square of size x size cells and averages each cell's pixels.
/// Transparent pixels are laid over white, as the picture would look on paper. A cell at least half inside
/// the picture is opaque; the margin left by a picture that is not square is fully transparent, so the
/// reduced square alone tells where the picture is.
/// </summary>
public static class SquareReduction
{
    public static Picture Reduce(Picture picture, int size)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        int w = picture.Width, h = picture.Height;
        double side = Math.Max(w, h);
        double offX = (side - w) / 2, offY = (side - h) / 2;
        double cell = side / size;
        var src = picture.Rgba;
        var result = new byte[size * size * 4];
        for (int j = 0; j < size; j++)
        {
            // The cell's span in picture pixels, clipped to the picture.
            double y0 = j * cell - offY, y1 = y0 + cell;
            var (ya, yb) = Span(y0, y1, h);
            double coverY = (Math.Min(y1, h) - Math.Max(y0, 0)) / cell;
            for (int i = 0; i < size; i++)
            {
                double x0 = i * cell - offX, x1 = x0 + cell;
                int k = (j * size + i) * 4;
                double coverX = (Math.Min(x1, w) - Math.Max(x0, 0)) / cell;
                if (coverX * coverY < 0.5)
                {
                    result[k] = result[k + 1] = result[k + 2] = 255;
                    continue;
                }
                var (xa, xb) = Span(x0, x1, w);
                long r = 0, g = 0, b = 0, n = 0;
                for (int y = ya; y < yb; y++)
                {
                    int row = y * w * 4;
                    for (int x = xa; x < xb; x++)
                    {
                        int p = row + x * 4;
                        int a = src[p + 3];
                        // Over white: c·a + 255·(1 − a), in 0..255·255.
                        r += src[p] * a + 255 * (255 - a);
                        g += src[p + 1] * a + 255 * (255 - a);
                        b += src[p + 2] * a + 255 * (255 - a);
                        n++;
                    }
                }
                long d = n * 255;
                result[k] = (byte)((r + d / 2) / d);
                result[k + 1] = (byte)((g + d / 2) / d);
                result[k + 2] = (byte)((b + d / 2) / d);
                result[k + 3] = 255;
            }
        }
        return new Picture(size, size, result);
    }

    /// <summary>The whole pixels a span of the square covers; at least the pixel under its middle, for a picture smaller than the square.</summary>
    private static (int From, int To) Span(double from, double to, int length)
    {
        int a = Math.Clamp((int)Math.Round(from), 0, length - 1);
        int b = Math.Clamp((int)Math.Round(to), 0, length);
        if (b <= a) b = a + 1;
        return (a, b);
    }
}
