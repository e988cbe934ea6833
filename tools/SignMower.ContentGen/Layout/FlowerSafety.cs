namespace SignMower.ContentGen.Layout;

/// <summary>
/// Whether a level can be won without touching a flower, wherever the game puts its three: on the sites
/// its record names, or, for a record without them, on any weed. The weeds within <see cref="Reach"/> of
/// a flower cannot be mown without the blade grazing it. A level is won once at most a tenth of its weeds stands,
/// so the three worst places together must leave that tenth, with room to spare for a beginner's line.
/// </summary>
public static class FlowerSafety
{
    public const int Flowers = 3;

    /// <summary>
    /// From a flower's foot to the centre of a weed that is still safe to mow: the widest flower turned
    /// corner-on (0.17) and a little slack to pass the blade between them.
    /// </summary>
    public const double Reach = 0.21;

    /// <summary>The share of the weeds that the flowers may keep at most: the game's tenth, less a margin.</summary>
    public const double MaxShare = 0.08;

    /// <summary>The weeds that the three worst-placed flowers keep from the blade (counted per flower, so overlaps count twice).</summary>
    public static int WorstLoss(WeedMask weeds)
    {
        var losses = new List<int>();
        for (var r = 0; r < LawnGrid.Rows; r++)
        {
            for (var c = 0; c < LawnGrid.Columns; c++)
            {
                if (weeds[c, r])
                {
                    losses.Add(LossAt(weeds, c, r));
                }
            }
        }
        return losses.OrderDescending().Take(Flowers).Sum();
    }

    /// <summary>The weeds that three flowers keep at worst when they stand on some of <paramref name="sites"/> (cells, column + 100 × row).</summary>
    public static int WorstLoss(WeedMask weeds, IEnumerable<int> sites) =>
        sites.Distinct().Select(s => LossAt(weeds, s % LawnGrid.Columns, s / LawnGrid.Columns)).OrderDescending().Take(Flowers).Sum();

    public static bool IsSafe(WeedMask weeds) => WorstLoss(weeds) <= MaxShare * weeds.Count;

    private static int LossAt(WeedMask weeds, int c, int r)
    {
        var count = 0;
        for (var dr = -2; dr <= 2; dr++)
        {
            for (var dc = -3; dc <= 3; dc++)
            {
                int cc = c + dc, rr = r + dr;
                if (cc < 0 || rr < 0 || cc >= LawnGrid.Columns || rr >= LawnGrid.Rows || !weeds[cc, rr])
                {
                    continue;
                }
                var dx = LawnGrid.CellX(cc) - LawnGrid.CellX(c);
                var dz = LawnGrid.CellZ(rr) - LawnGrid.CellZ(r);
                if (dx * dx + dz * dz <= Reach * Reach + 1e-9)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
