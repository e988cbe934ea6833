using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// Ways across the land along world x and z only, around the flowers: an L-shaped way when one is free,
/// otherwise a search over a fine grid of free places, with a small charge for each turn so the way runs
/// in long straight legs.
/// </summary>
public sealed class GridPaths
{
    public const float Cell = 0.05f;
    private const float TurnCost = 0.15f;

    private static readonly (int X, int Y)[] Steps = { (1, 0), (-1, 0), (0, 1), (0, -1) };

    private readonly BladeSpace space;
    private readonly int width, height;

    /// <summary>Per cell: 0 not looked at yet, 1 free, 2 blocked (a search looks at only part of the land).</summary>
    private byte[]? free;

    // A search's tables span the whole grid (about 2 MB): they are kept for the next search on this thread
    // rather than made anew, and a stamp tells this search's entries from those of earlier ones.
    [ThreadStatic] private static float[]? costs;
    [ThreadStatic] private static int[]? froms;
    [ThreadStatic] private static int[]? stamps;
    [ThreadStatic] private static int stamp;

    public GridPaths(BladeSpace space)
    {
        this.space = space;
        var size = BladeSpace.BoundsMax - BladeSpace.BoundsMin;
        width = (int)MathF.Floor(size.X / Cell) + 1;
        height = (int)MathF.Floor(size.Y / Cell) + 1;
    }

    /// <summary>The corners of a free way from <paramref name="from"/> to <paramref name="to"/> (ending with it), or null.</summary>
    public List<Vector2>? Find(Vector2 from, Vector2 to)
    {
        if (Vector2.DistanceSquared(from, to) < 1e-10f) return new List<Vector2>();
        if (LShape(from, to) is { } direct) return direct;

        var start = Attach(from);
        var goal = Attach(to);
        if (start is null || goal is null) return null;
        var cells = Search(start.Value.Node, goal.Value.Node);
        if (cells is null) return null;

        var way = new List<Vector2>();
        way.AddRange(start.Value.Legs);
        foreach (var c in cells) way.Add(Point(c));
        // From the goal's cell back out to the goal itself: its legs, reversed.
        var back = goal.Value.Legs;
        for (int i = back.Count - 2; i >= 0; i--) way.Add(back[i]);
        way.Add(to);
        return Simplify(from, way);
    }

    private List<Vector2>? LShape(Vector2 a, Vector2 b)
    {
        foreach (var corner in new[] { new Vector2(b.X, a.Y), new Vector2(a.X, b.Y) })
        {
            if (space.IsFreeLeg(a, corner) && space.IsFreeLeg(corner, b))
                return Simplify(a, new List<Vector2> { corner, b });
        }
        return null;
    }

    /// <summary>A free grid cell near <paramref name="p"/> with the L-shaped legs that reach it from p.</summary>
    private ((int X, int Y) Node, List<Vector2> Legs)? Attach(Vector2 p)
    {
        var near = Cell0(p);
        (int, int)? best = null;
        List<Vector2>? legs = null;
        float bestDist = float.MaxValue;
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                var c = (near.X + dx, near.Y + dy);
                if (!IsFreeCell(c)) continue;
                var at = Point(c);
                float d = Vector2.Distance(p, at);
                if (d >= bestDist) continue;
                foreach (var corner in new[] { new Vector2(at.X, p.Y), new Vector2(p.X, at.Y) })
                {
                    if (space.IsFreeLeg(p, corner) && space.IsFreeLeg(corner, at))
                    {
                        best = c;
                        bestDist = d;
                        legs = new List<Vector2> { corner, at };
                        break;
                    }
                }
            }
        return best is null ? null : (best.Value, legs!);
    }

    private List<(int X, int Y)>? Search((int X, int Y) start, (int X, int Y) goal)
    {
        // States are (cell, heading) so that a turn can be charged.
        int states = width * height * 4;
        if (costs is null || costs.Length < states)
        {
            costs = new float[states];
            froms = new int[states];
            stamps = new int[states];
            stamp = 0;
        }
        var cost = costs;
        var from = froms!;
        var seen = stamps!;
        if (stamp == int.MaxValue)
        {
            Array.Clear(seen);
            stamp = 0;
        }
        int now = ++stamp;
        var open = new PriorityQueue<int, float>();
        for (int d = 0; d < 4; d++)
        {
            int s = State(start, d);
            cost[s] = 0f;
            from[s] = -1;
            seen[s] = now;
            open.Enqueue(s, Heuristic(start, goal));
        }
        while (open.TryDequeue(out int s, out _))
        {
            var (cell, dir) = Unpack(s);
            if (cell == goal) return Trace(from, s);
            float here = cost[s];
            for (int d = 0; d < 4; d++)
            {
                var next = (cell.X + Steps[d].X, cell.Y + Steps[d].Y);
                if (!IsFreeCell(next)) continue;
                float c = here + Cell + (d == dir ? 0f : TurnCost);
                int t = State(next, d);
                if (seen[t] == now && c >= cost[t]) continue;
                cost[t] = c;
                from[t] = s;
                seen[t] = now;
                open.Enqueue(t, c + Heuristic(next, goal));
            }
        }
        return null;
    }

    private List<(int X, int Y)> Trace(int[] from, int s)
    {
        var cells = new List<(int X, int Y)>();
        for (int at = s; at >= 0; at = from[at]) cells.Add(Unpack(at).Cell);
        cells.Reverse();
        return cells;
    }

    private static float Heuristic((int X, int Y) a, (int X, int Y) b) => (Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y)) * Cell;

    private int State((int X, int Y) c, int dir) => (c.Y * width + c.X) * 4 + dir;

    private ((int X, int Y) Cell, int Dir) Unpack(int s)
    {
        int dir = s % 4;
        int index = s / 4;
        return ((index % width, index / width), dir);
    }

    private bool IsFreeCell((int X, int Y) c)
    {
        if (c.X < 0 || c.Y < 0 || c.X >= width || c.Y >= height) return false;
        free ??= new byte[width * height];
        int i = c.Y * width + c.X;
        if (free[i] == 0) free[i] = space.IsFree(Point(c)) ? (byte)1 : (byte)2;
        return free[i] == 1;
    }

    private static Vector2 Point((int X, int Y) c) => BladeSpace.BoundsMin + new Vector2(c.X, c.Y) * Cell;

    private static (int X, int Y) Cell0(Vector2 p)
    {
        var g = (p - BladeSpace.BoundsMin) / Cell;
        return ((int)MathF.Round(g.X), (int)MathF.Round(g.Y));
    }

    /// <summary>Drops points that lie on the straight line between their neighbours (and repeats).</summary>
    public static List<Vector2> Simplify(Vector2 from, List<Vector2> way)
    {
        var result = new List<Vector2>(way.Count);
        var last = from;
        for (int i = 0; i < way.Count; i++)
        {
            var p = way[i];
            if (Vector2.DistanceSquared(p, last) < 1e-10f) continue;
            if (result.Count > 0)
            {
                var prev = result.Count > 1 ? result[^2] : from;
                var mid = result[^1];
                if (Collinear(prev, mid, p)) result.RemoveAt(result.Count - 1);
            }
            result.Add(p);
            last = p;
        }
        return result;
    }

    private static bool Collinear(Vector2 a, Vector2 b, Vector2 c)
    {
        var ab = b - a;
        var bc = c - b;
        float cross = ab.X * bc.Y - ab.Y * bc.X;
        return MathF.Abs(cross) < 1e-6f && Vector2.Dot(ab, bc) > 0f;
    }
}
