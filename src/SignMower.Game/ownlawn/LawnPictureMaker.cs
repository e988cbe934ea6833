
namespace SignMower.Game;

/// <summary>
/// Makes a lawn from any picture: fits it into the lawn's square, splits its lightness in two by Otsu's
/// method and puts the weeds where the smaller side, the figure, stands — the dark lines of a drawing,
/// a logo on its ground, a face against a plainer background. A figure of fewer than 20 or more than
/// 2000 weeds (of the lawn's 5000 cells) is refused, and so is a picture of one colour.
/// </summary>
public static class LawnPictureMaker
{
    public const int Columns = 100;
    public const int Rows = 50;
    public const int GrassSize = 500;
    public const int SignSize = 100;
    public const int MinWeeds = 20;
    public const int MaxWeeds = 2000;

    private static readonly (byte R, byte G, byte B) WeedColour = (226, 58, 40);
    private static readonly (byte R, byte G, byte B) GrassColour = (0, 150, 52);

    public static LawnPictureMade Make(Picture picture) => FromSign(SquareReduction.Reduce(picture, SignSize));

    /// <summary>Makes the lawn from a picture already reduced to the sign's square (a kept lawn, say).</summary>
    public static LawnPictureMade FromSign(Picture sign)
    {
        ArgumentNullException.ThrowIfNull(sign);
        if (sign.Width != SignSize || sign.Height != SignSize)
            return LawnPictureMade.Refused(OwnLawnTexts.KeptPictureDamaged);
        var light = new int[SignSize * SignSize];
        var histogram = new long[256];
        for (int k = 0; k < light.Length; k++)
        {
            int p = k * 4;
            if (sign.Rgba[p + 3] < 128)
            {
                light[k] = -1;
                continue;
            }
            light[k] = Lightness.Of(sign.Rgba[p], sign.Rgba[p + 1], sign.Rgba[p + 2]);
            histogram[light[k]]++;
        }
        if (OtsuThreshold.Find(histogram) is not { } t)
            return LawnPictureMade.Refused(OwnLawnTexts.OneColour);

        long dark = 0, all = 0;
        for (int v = 0; v < 256; v++)
        {
            all += histogram[v];
            if (v <= t) dark += histogram[v];
        }
        // The figure is the smaller side; on a tie, the dark one (ink on paper).
        bool figureIsDark = dark <= all - dark;

        var weeds = new bool[Columns, Rows];
        int count = 0;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                if (CellLightness(light, c, r) is not { } l) continue;
                if (l <= t == figureIsDark)
                {
                    weeds[c, r] = true;
                    count++;
                }
            }
        }
        if (count < MinWeeds) return LawnPictureMade.Refused(OwnLawnTexts.FigureTooSmall(count, MinWeeds));
        if (count > MaxWeeds) return LawnPictureMade.Refused(OwnLawnTexts.FigureTooLarge(count, MaxWeeds));
        return new LawnPictureMade(new LawnPicture(GrassPicture(weeds), sign, count), null);
    }

    /// <summary>
    /// A cell of the lawn stands at x = −4.95 + 0.1c and z = −5 + 0.2r on the sign's square of −5..5: under
    /// sign column c and the sign rows 2r − 1 and 2r counted from the bottom. Null outside the picture.
    /// </summary>
    private static double? CellLightness(int[] light, int c, int r)
    {
        double sum = 0;
        int n = 0;
        for (int b = 2 * r - 1; b <= 2 * r; b++)
        {
            if (b < 0) continue;
            int v = light[(SignSize - 1 - b) * SignSize + c];
            if (v < 0) continue;
            sum += v;
            n++;
        }
        return n == 0 ? null : sum / n;
    }

    /// <summary>Each cell paints the 5 x 10 block around its sampled pixel, as the levels' pictures do.</summary>
    private static Picture GrassPicture(bool[,] weeds)
    {
        const int Size = GrassSize, StepX = GrassSize / Columns, StepY = GrassSize / Rows;
        var pixels = new byte[Size * Size * 4];
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var (cr, cg, cb) = weeds[c, r] ? WeedColour : GrassColour;
                int x0 = Math.Max(0, c * StepX - StepX / 2), x1 = c == Columns - 1 ? Size : c * StepX + StepX - StepX / 2;
                int y0 = Math.Max(0, r * StepY - StepY / 2), y1 = r == Rows - 1 ? Size : r * StepY + StepY - StepY / 2;
                for (int y = y0; y < y1; y++)
                {
                    int row = Size - 1 - y;
                    for (int x = x0; x < x1; x++)
                    {
                        int k = (row * Size + x) * 4;
                        pixels[k] = cr;
                        pixels[k + 1] = cg;
                        pixels[k + 2] = cb;
                        pixels[k + 3] = 255;
                    }
                }
            }
        }
        return new Picture(Size, Size, pixels);
    }
}
