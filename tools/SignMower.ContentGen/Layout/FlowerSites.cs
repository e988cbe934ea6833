using SignMower.ContentGen.Random;

namespace SignMower.ContentGen.Layout;

/// <summary>
/// Chooses the sites a level names for its flowers, by <see cref="FlowerRules"/>. The teaching levels
/// stand them on the grass well clear of the figure; later ones stand more of them near its strokes,
/// where the player has to steer round them, and a growing share in it, where there is room to.
/// </summary>
public static class FlowerSites
{
    /// <summary>After the teaching levels, "near" the figure: closer than this to its edge.</summary>
    private const double Near = 1.2;

    private const int Attempts = 40;

    public static List<int> Choose(int level, WeedMask weeds, XorShift32 random)
    {
        var inFigure = new List<int>();
        var outside = new List<int>();
        for (var site = 0; site < LawnGrid.Columns * LawnGrid.Rows; site++)
        {
            var by = FlowerRules.OutsideByAt(weeds, site);
            if (FlowerRules.SiteProblem(level, weeds, site, by) is not null)
            {
                continue;
            }
            if (level <= FlowerRules.TeachingLevels || (!FlowerRules.IsInFigure(by) && by >= FlowerSafety.Reach + 0.1 && by < Near))
            {
                outside.Add(site);
            }
            else if (FlowerRules.IsInFigure(by))
            {
                inFigure.Add(site);
            }
        }
        // Greedy picks depend on the order; where the room is tight (the guide's level) a few orders find more sites.
        var chosen = new List<int>();
        for (var attempt = 0; attempt < Attempts && chosen.Count < FlowerRules.Sites; attempt++)
        {
            var picked = Pick(level, weeds, [.. inFigure], [.. outside], random);
            if (picked.Count > chosen.Count)
            {
                chosen = picked;
            }
        }
        chosen.Sort();
        return chosen;
    }

    private static List<int> Pick(int level, WeedMask weeds, List<int> inFigure, List<int> outside, XorShift32 random)
    {
        Shuffle(inFigure, random);
        Shuffle(outside, random);
        var chosen = new List<int>();
        var inShare = level <= FlowerRules.TeachingLevels ? 0 : Math.Min(0.5, (level - FlowerRules.TeachingLevels) / 40.0);
        while (chosen.Count < FlowerRules.Sites)
        {
            var wantIn = random.Next(1000) < inShare * 1000;
            var site = Take(wantIn ? inFigure : outside, chosen, weeds) ?? Take(wantIn ? outside : inFigure, chosen, weeds);
            if (site is null)
            {
                break;
            }
            chosen.Add(site.Value);
        }
        return chosen;
    }

    /// <summary>The first candidate that stands apart from the chosen sites and keeps the flowers' loss within bounds.</summary>
    private static int? Take(List<int> candidates, List<int> chosen, WeedMask weeds)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            var site = candidates[i];
            var (x, z) = LawnGrid.SiteAt(site);
            if (chosen.Any(s => { var (sx, sz) = LawnGrid.SiteAt(s); return FlowerRules.Distance(x, z, sx, sz) < FlowerRules.Apart; }))
            {
                continue;
            }
            if (FlowerSafety.WorstLoss(weeds, [.. chosen, site]) > FlowerSafety.MaxShare * weeds.Count)
            {
                continue;
            }
            candidates.RemoveAt(i);
            return site;
        }
        return null;
    }

    private static void Shuffle(List<int> list, XorShift32 random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
