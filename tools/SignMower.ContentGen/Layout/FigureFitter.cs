using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Layout;

/// <summary>
/// Sizes a figure to a weed budget. It keeps strokes near the level's stroke width and lets the figure's
/// size take up the budget; only when the size hits its limits does the stroke width move, and never
/// below the level's width less a hair. A frame that would blow the budget is kept out of the weeds and
/// only painted.
/// </summary>
public static class FigureFitter
{
    /// <summary>The mower's blade is half a world unit wide.</summary>
    public const double MowerWidth = 0.5;

    /// <summary>The thin strokes of the later levels.</summary>
    public const double NominalWidth = 0.45;

    /// <summary>
    /// The first levels' base width. Their symbols draw at a weight of at least 1, so even with the
    /// fitter's slack every stroke stays two mowers wide.
    /// </summary>
    public const double BoldWidth = 2 * MowerWidth + 0.05;

    /// <summary>The levels that teach keep the bold width; from here the strokes thin out level by level.</summary>
    public const int BoldLevels = 10;

    /// <summary>From this level on the strokes are at their nominal width.</summary>
    public const int ThinFrom = 26;

    /// <summary>How the budget grows with the stroke width (1: in proportion, the same length of line).</summary>
    private const double BoldCost = 1.0;

    public const double MaxWidth = 1.0;
    public const double MaxScale = 4.3;

    /// <summary>How far under the level's width the fitter may go to meet the budget.</summary>
    private const double Slack = 0.03;

    /// <summary>The base stroke width of a level in world units: bold at first, thinning to the nominal width.</summary>
    public static double StrokeWidth(int level)
    {
        if (level <= BoldLevels)
        {
            return BoldWidth;
        }
        var t = Math.Min(1.0, (level - BoldLevels) / (double)(ThinFrom - BoldLevels));
        return BoldWidth + (NominalWidth - BoldWidth) * t;
    }

    /// <summary>
    /// The weed budget of a level: a plain 150 at level 1 rising evenly to 600 at level 120, for strokes of
    /// the nominal width; a bolder stroke costs more weeds for much the same line.
    /// </summary>
    public static int Target(int level, int levels)
    {
        var plain = 150 + 450.0 * (level - 1) / Math.Max(1, levels - 1);
        return (int)Math.Round(plain * Math.Pow(StrokeWidth(level) / NominalWidth, BoldCost));
    }

    public static FitResult Fit(Figure figure, int target, double width)
    {
        var framed = FitMode(figure, target, width, softFrame: false);
        if (!figure.HasFrame)
        {
            return framed;
        }
        var soft = FitMode(figure, target, width, softFrame: true);
        // A mowable frame makes the better level; take it unless it overshoots clearly more.
        return Miss(framed, target) <= Miss(soft, target) + 0.1 ? framed : soft;
    }

    public static WeedMask Sample(Figure figure, double scale, double width, bool softFrame)
    {
        var mask = new WeedMask();
        var designWidth = width / scale;
        for (var r = 0; r < LawnGrid.Rows; r++)
        {
            for (var c = 0; c < LawnGrid.Columns; c++)
            {
                var p = new Vec2(LawnGrid.CellX(c) / scale, LawnGrid.CellZ(r) / scale);
                mask[c, r] = figure.WeedDistance(p, designWidth, softFrame) < 0;
            }
        }
        return mask;
    }

    private static double Miss(FitResult fit, int target) => Math.Abs(fit.WeedCount - target) / (double)target;

    private static FitResult FitMode(Figure figure, int target, double width, bool softFrame)
    {
        var minScale = Math.Min(figure.MinScale, MaxScale);
        var thinnest = width - Slack;
        int Count(double s, double w) => Sample(figure, s, w, softFrame).Count;

        if (Count(minScale, width) >= target)
        {
            var w = Search(lo: thinnest, hi: width, x => Count(minScale, x), target);
            return Result(minScale, w);
        }
        if (Count(MaxScale, width) <= target)
        {
            var w = Search(lo: width, hi: Math.Max(MaxWidth, width), x => Count(MaxScale, x), target);
            return Result(MaxScale, w);
        }
        var s = Search(lo: minScale, hi: MaxScale, x => Count(x, width), target);
        var fine = Search(lo: thinnest, hi: width + 2 * Slack, x => Count(s, x), target);
        return Result(s, fine);

        FitResult Result(double scale, double w) =>
            new(scale, w, softFrame, Sample(figure, scale, w, softFrame));
    }

    /// <summary>Bisection on a parameter that the weed count grows with; returns the closest value found.</summary>
    private static double Search(double lo, double hi, Func<double, int> count, int target)
    {
        var best = lo;
        var bestMiss = int.MaxValue;
        for (var i = 0; i < 24; i++)
        {
            var mid = (lo + hi) / 2;
            var n = count(mid);
            var miss = Math.Abs(n - target);
            if (miss < bestMiss)
            {
                bestMiss = miss;
                best = mid;
            }
            if (n == target)
            {
                break;
            }
            if (n < target)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        foreach (var end in new[] { lo, hi })
        {
            var miss = Math.Abs(count(end) - target);
            if (miss < bestMiss)
            {
                bestMiss = miss;
                best = end;
            }
        }
        return best;
    }
}
