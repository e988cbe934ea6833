namespace SignMower.ContentGen.Layout;

/// <summary>
/// Where a level's flowers may stand. The game stands its three flowers on sites that the level's record
/// names (it draws among them), so these rules hold wherever the draw puts them:
/// - every site is on the lawn, half a mower from its edge, clear of the mower's start, and sites stand
///   apart, so two flowers never make a gap to thread;
/// - levels 1 to 10 teach: no site near the line the mower drives straight up from its start (the guide's
///   first lesson), and every site at least the level's stroke width outside the figure;
/// - from level 11 a site may stand in the figure (a flower keeping weeds from the blade) only where the
///   way round it is two mower widths clear: no other site and no lawn edge within that ring;
/// - on the level the first-play guide opens on, every site is in the camera's view at the start, so the
///   guide's hand can point at whichever flower the game draws;
/// - the three worst sites together keep fewer weeds from the blade than the game leaves standing at a win.
/// </summary>
public static class FlowerRules
{
    /// <summary>The sites each level names; the game draws its three among them.</summary>
    public const int Sites = 6;

    /// <summary>Fewer sites than this leave the draw too little to choose from.</summary>
    public const int LeastSites = 4;

    /// <summary>The level the first-play guide opens on, which points at one of its flowers.</summary>
    public const int GuideLevel = 1;

    /// <summary>
    /// The lawn a portrait screen shows round the mower at its start, between the HUD and the guide's card,
    /// with room above a flower for the guide's hand: this far either side of the start, up to this row.
    /// </summary>
    public const double StartViewHalfWidth = 2.1;
    public const double StartViewFar = -2.4;

    /// <summary>Where the mower starts (the land's front paving, facing +z); the game's land puts it there.</summary>
    public const double StartX = 0.0;
    public const double StartZ = -5.55;

    /// <summary>Levels up to this one teach before they test.</summary>
    public const int TeachingLevels = FigureFitter.BoldLevels;

    /// <summary>Half the width of the lane up from the start that the teaching levels keep free: a mower width each side.</summary>
    public const double StartLane = 2 * FigureFitter.MowerWidth;

    /// <summary>No site this close to the start, on any level: the first push never meets a flower.</summary>
    public const double StartClear = 2.0;

    /// <summary>Sites at least this far apart (feet to feet): a flower's reach, two mower widths, and another reach.</summary>
    public const double Apart = 2 * FlowerSafety.Reach + 2 * FigureFitter.MowerWidth + 0.08;

    /// <summary>The clear ring round a flower that stands in the figure: its reach and two mower widths.</summary>
    public const double WayRound = FlowerSafety.Reach + 2 * FigureFitter.MowerWidth;

    /// <summary>
    /// How far outside the figure a point stands: from it to the nearest weed's tuft, less half a row, the
    /// figure's edge beyond that tuft (and the tufts' jitter).
    /// </summary>
    public static double OutsideBy(WeedMask weeds, double x, double z)
    {
        var nearest = double.MaxValue;
        for (var r = 0; r < LawnGrid.Rows; r++)
        {
            for (var c = 0; c < LawnGrid.Columns; c++)
            {
                if (!weeds[c, r])
                {
                    continue;
                }
                var dx = LawnGrid.CellX(c) - x;
                var dz = LawnGrid.CellZ(r) - z;
                nearest = Math.Min(nearest, dx * dx + dz * dz);
            }
        }
        return Math.Sqrt(nearest) - LawnGrid.RowSpacing / 2;
    }

    /// <summary>Whether a flower at a point keeps weeds from the blade (a weed's tuft within its reach): it stands in the figure.</summary>
    public static bool IsInFigure(double outsideBy) => outsideBy + LawnGrid.RowSpacing / 2 <= FlowerSafety.Reach;

    /// <summary>The rules a site must keep on its own, before the others are placed; null when it keeps them, else why not.</summary>
    public static string? SiteProblem(int level, WeedMask weeds, int site, double outsideBy)
    {
        if (site < 0 || site >= LawnGrid.Columns * LawnGrid.Rows)
        {
            return $"site {site} is not a cell of the lawn";
        }
        var (x, z) = LawnGrid.SiteAt(site);
        var edge = EdgeDistance(x, z);
        if (edge < FigureFitter.MowerWidth)
        {
            return $"site {site} is {edge:0.00} from the lawn's edge";
        }
        if (Distance(x, z, StartX, StartZ) < StartClear)
        {
            return $"site {site} is by the mower's start";
        }
        if (level == GuideLevel && (Math.Abs(x - StartX) > StartViewHalfWidth || z > StartViewFar))
        {
            return $"site {site} is out of view at the start, where the guide points at a flower";
        }
        if (level <= TeachingLevels)
        {
            if (Math.Abs(x - StartX) < StartLane)
            {
                return $"site {site} is on the line up from the start";
            }
            var width = FigureFitter.StrokeWidth(level);
            if (outsideBy < width)
            {
                return $"site {site} is {outsideBy:0.00} outside the figure, under its stroke width {width:0.00}";
            }
        }
        else if (IsInFigure(outsideBy) && edge < WayRound)
        {
            return $"site {site} stands in the figure {edge:0.00} from the lawn's edge, with no way round";
        }
        return null;
    }

    /// <summary>Every rule broken by a level's sites; empty when the level keeps them all.</summary>
    public static List<string> Problems(int level, WeedMask weeds, IReadOnlyList<int> sites)
    {
        var problems = new List<string>();
        if (sites.Count < LeastSites)
        {
            problems.Add($"{sites.Count} flower sites, fewer than {LeastSites}");
        }
        foreach (var site in sites)
        {
            if (SiteProblem(level, weeds, site, OutsideByAt(weeds, site)) is { } problem)
            {
                problems.Add(problem);
            }
        }
        var valid = sites.Where(s => s >= 0 && s < LawnGrid.Columns * LawnGrid.Rows).ToList();
        for (var i = 0; i < valid.Count; i++)
        {
            for (var j = i + 1; j < valid.Count; j++)
            {
                var (ax, az) = LawnGrid.SiteAt(valid[i]);
                var (bx, bz) = LawnGrid.SiteAt(valid[j]);
                if (Distance(ax, az, bx, bz) < Apart)
                {
                    // One word per site is enough to find it.
                    problems.Add($"sites {valid[i]} and {valid[j]} stand {Distance(ax, az, bx, bz):0.00} apart");
                    break;
                }
            }
        }
        var loss = FlowerSafety.WorstLoss(weeds, valid);
        if (loss > FlowerSafety.MaxShare * weeds.Count)
        {
            problems.Add($"three flowers could keep {loss} of {weeds.Count} weeds from the blade");
        }
        return problems;
    }

    public static double OutsideByAt(WeedMask weeds, int site)
    {
        if (site < 0 || site >= LawnGrid.Columns * LawnGrid.Rows)
        {
            return double.MaxValue;
        }
        var (x, z) = LawnGrid.SiteAt(site);
        return OutsideBy(weeds, x, z);
    }

    public static double Distance(double ax, double az, double bx, double bz) => Math.Sqrt((ax - bx) * (ax - bx) + (az - bz) * (az - bz));

    /// <summary>From a point to the nearest edge of the lawn (x −5..5, z −5..4.8 where the rows stand).</summary>
    private static double EdgeDistance(double x, double z) =>
        Math.Min(Math.Min(x + LawnGrid.HalfSize, LawnGrid.HalfSize - x), Math.Min(z - LawnGrid.CellZ(0), LawnGrid.CellZ(LawnGrid.Rows - 1) - z));
}
