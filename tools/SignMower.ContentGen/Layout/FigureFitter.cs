using SignMower.ContentGen.Drawing;
using SignMower.ContentGen.Geometry;

namespace SignMower.ContentGen.Layout;

/// <summary>
/// Sizes a figure to a weed budget. It keeps strokes near a nominal width and lets the figure's
/// size take up the budget; only when the size hits its limits does the stroke width move.
/// A frame that would blow the budget is kept out of the weeds and only painted.
/// </summary>
public static class FigureFitter
{
    public const double MinWidth = 0.42;
    public const double NominalWidth = 0.45;
    public const double MaxWidth = 1.0;
    public const double MaxScale = 4.3;

    /// <summary>The weed budget of a level: about 150 at level 1, rising evenly to 600 at level 120.</summary>
    public static int Target(int level, int levels) =>
        (int)Math.Round(150 + 450.0 * (level - 1) / Math.Max(1, levels - 1));

    public static FitResult Fit(Figure figure, int target)
    {
        var framed = FitMode(figure, target, softFrame: false);
        if (!figure.HasFrame)
        {
            return framed;
        }
        var soft = FitMode(figure, target, softFrame: true);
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

    private static FitResult FitMode(Figure figure, int target, bool softFrame)
    {
        var minScale = Math.Min(figure.MinScale, MaxScale);
        int Count(double s, double w) => Sample(figure, s, w, softFrame).Count;

        if (Count(minScale, NominalWidth) >= target)
        {
            var w = Search(lo: MinWidth, hi: NominalWidth, x => Count(minScale, x), target);
            return Result(minScale, w);
        }
        if (Count(MaxScale, NominalWidth) <= target)
        {
            var w = Search(lo: NominalWidth, hi: MaxWidth, x => Count(MaxScale, x), target);
            return Result(MaxScale, w);
        }
        var s = Search(lo: minScale, hi: MaxScale, x => Count(x, NominalWidth), target);
        var fine = Search(lo: MinWidth, hi: NominalWidth + 0.06, x => Count(s, x), target);
        return Result(s, fine);

        FitResult Result(double scale, double width) =>
            new(scale, width, softFrame, Sample(figure, scale, width, softFrame));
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
