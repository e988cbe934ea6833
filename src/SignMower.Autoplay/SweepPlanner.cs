using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// Plans the mowing of what is left of a lawn as one way to drive. The rows that still hold weeds are
/// covered by lanes along world x, each lane as wide as the blade cuts (three rows of the lawn's grid);
/// a lane is cut where the blade clears the flowers, and the weeds it cannot reach there — the few right
/// beside a flower — get a spot of their own, from which the blade reaches them without touching it.
/// The runs are then taken nearest first, each from its nearer end, with free ways in between, so the
/// mower sweeps to and fro over the lawn.
/// </summary>
public static class SweepPlanner
{
    /// <summary>How much surer than touching a cut must be, in world units.</summary>
    public const float Slack = 0.03f;

    /// <summary>A lane run is split where it would cross this much weedless lawn.</summary>
    public const float SplitGap = 1.0f;

    /// <summary>Beyond the last weed of a run, the mower goes on this far.</summary>
    public const float Overrun = 0.06f;

    /// <summary>The way to drive from <paramref name="from"/> that cuts every weed the blade can reach safely.</summary>
    public static List<Vector2> Plan(LawnSurvey survey, BladeSpace space, Vector2 from)
    {
        var passes = Passes(survey.Weeds, space);
        var route = Order(passes, new GridPaths(space), from, out var end);
        route.AddRange(Exit(space, end));
        return route;
    }

    /// <summary>Runs along lanes first, then spots for the weeds no lane reaches.</summary>
    public static List<Pass> Passes(IReadOnlyList<Weed> weeds, BladeSpace space)
    {
        var passes = new List<Pass>();
        if (weeds.Count == 0) return passes;
        var covered = new bool[weeds.Count];

        foreach (float lane in Lanes(weeds, space))
            passes.AddRange(LanePasses(lane, weeds, covered, space));

        for (int i = 0; i < weeds.Count; i++)
        {
            if (covered[i]) continue;
            var spot = Spot(weeds[i], space);
            if (spot is null) continue;
            covered[i] = true;
            for (int j = i + 1; j < weeds.Count; j++)
                if (!covered[j] && space.Cuts(spot.Value, weeds[j], Slack)) covered[j] = true;
            passes.Add(new Pass(spot.Value, spot.Value));
        }
        return passes;
    }

    /// <summary>Lane lines (world z) so that each row holding a weed lies within the blade's reach of one lane.</summary>
    private static List<float> Lanes(IReadOnlyList<Weed> weeds, BladeSpace space)
    {
        var rows = weeds.Select(w => w.Position.Y).OrderBy(z => z).ToList();
        var distinct = new List<float>();
        foreach (float z in rows)
            if (distinct.Count == 0 || z - distinct[^1] > 0.02f) distinct.Add(z);

        float reach = space.Reach.Y + weeds.Min(w => w.Half.Y) - Slack;
        var lanes = new List<float>();
        for (int i = 0; i < distinct.Count;)
        {
            int j = i;
            while (j + 1 < distinct.Count && distinct[j + 1] - distinct[i] < 2f * reach - 0.02f) j++;
            lanes.Add((distinct[i] + distinct[j]) / 2f);
            i = j + 1;
        }
        return lanes;
    }

    private static IEnumerable<Pass> LanePasses(float z, IReadOnlyList<Weed> weeds, bool[] covered, BladeSpace space)
    {
        var intervals = FreeIntervals(z, space);
        // Per free stretch of the lane, the places along it from which each weed is cut.
        var cuts = intervals.Select(_ => new List<float>()).ToList();
        for (int i = 0; i < weeds.Count; i++)
        {
            if (covered[i]) continue;
            var w = weeds[i];
            if (MathF.Abs(w.Position.Y - z) >= space.Reach.Y + w.Half.Y - Slack) continue;
            float reach = space.Reach.X + w.Half.X - Slack;
            for (int k = 0; k < intervals.Count; k++)
            {
                var (lo, hi) = intervals[k];
                float a = MathF.Max(lo, w.Position.X - reach), b = MathF.Min(hi, w.Position.X + reach);
                if (a >= b) continue;
                cuts[k].Add(Math.Clamp(w.Position.X, a, b));
                covered[i] = true;
                break;
            }
        }

        for (int k = 0; k < intervals.Count; k++)
        {
            if (cuts[k].Count == 0) continue;
            var xs = cuts[k].OrderBy(x => x).ToList();
            var (lo, hi) = intervals[k];
            int first = 0;
            for (int i = 1; i <= xs.Count; i++)
            {
                if (i < xs.Count && xs[i] - xs[i - 1] <= SplitGap) continue;
                float a = MathF.Max(lo, xs[first] - Overrun), b = MathF.Min(hi, xs[i - 1] + Overrun);
                yield return new Pass(new Vector2(a, z), new Vector2(b, z));
                first = i;
            }
        }
    }

    /// <summary>The stretches of the lane at <paramref name="z"/> where the mower stands free, as (from x, to x).</summary>
    private static List<(float Lo, float Hi)> FreeIntervals(float z, BladeSpace space)
    {
        var result = new List<(float, float)>();
        float step = BladeSpace.SampleStep;
        int n = (int)MathF.Floor((BladeSpace.BoundsMax.X - BladeSpace.BoundsMin.X) / step);
        float? start = null;
        float last = 0f;
        for (int i = 0; i <= n; i++)
        {
            float x = BladeSpace.BoundsMin.X + i * step;
            if (space.IsFree(new Vector2(x, z)))
            {
                start ??= x;
                last = x;
            }
            else if (start is not null)
            {
                result.Add((start.Value, last));
                start = null;
            }
        }
        if (start is not null) result.Add((start.Value, last));
        return result;
    }

    /// <summary>The free place nearest to <paramref name="weed"/> from which the blade cuts it, or null.</summary>
    private static Vector2? Spot(Weed weed, BladeSpace space)
    {
        var reach = space.Reach + weed.Half - new Vector2(Slack);
        const float step = 0.02f;
        Vector2? best = null;
        float bestCost = float.MaxValue;
        for (float dz = -reach.Y + step / 2f; dz < reach.Y; dz += step)
            for (float dx = -reach.X + step / 2f; dx < reach.X; dx += step)
            {
                float cost = MathF.Abs(dx) / reach.X + MathF.Abs(dz) / reach.Y;
                if (cost >= bestCost) continue;
                var p = weed.Position + new Vector2(dx, dz);
                if (!space.IsFree(p)) continue;
                best = p;
                bestCost = cost;
            }
        return best;
    }

    /// <summary>Nearest run first, entered from its nearer end, joined by free ways; runs that cannot be reached are left out.</summary>
    public static List<Vector2> Order(List<Pass> passes, GridPaths paths, Vector2 from, out Vector2 end)
    {
        var route = new List<Vector2>();
        var left = new List<Pass>(passes);
        var at = from;
        while (left.Count > 0)
        {
            int best = 0;
            bool reversed = false;
            float bestCost = float.MaxValue;
            for (int i = 0; i < left.Count; i++)
            {
                float ca = Manhattan(at, left[i].A), cb = Manhattan(at, left[i].B);
                if (ca < bestCost) { best = i; reversed = false; bestCost = ca; }
                if (cb < bestCost) { best = i; reversed = true; bestCost = cb; }
            }
            var pass = left[best];
            left.RemoveAt(best);
            var (entry, exit) = reversed ? (pass.B, pass.A) : (pass.A, pass.B);
            var way = paths.Find(at, entry);
            if (way is null) continue;
            route.AddRange(way);
            if (exit != entry) route.Add(exit);
            at = exit;
        }
        end = at;
        return route;
    }

    /// <summary>A last leg away from where the mower ends, so the blade leaves the weeds it stands on (they go as it leaves).</summary>
    public static IEnumerable<Vector2> Exit(BladeSpace space, Vector2 at)
    {
        float length = 2f * (space.Cover.X + 0.1f);
        foreach (var dir in new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX })
        {
            var to = at + dir * length;
            if (space.IsFreeLeg(at, to)) return new[] { to };
        }
        return Array.Empty<Vector2>();
    }

    private static float Manhattan(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y);
}
