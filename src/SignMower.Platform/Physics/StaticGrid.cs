using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>
/// Broadphase for the static colliders: a uniform grid over the ground plane (x, z). Each static sits in
/// the one cell that holds its centre, and queries are widened by the largest half-footprint in the grid,
/// so nothing is stored twice. Statics much larger than a cell (the ground, the volumes below the land)
/// are kept in a short list that every query returns.
/// </summary>
internal sealed class StaticGrid
{
    private int[] cellStart = new int[1];
    private int[] items = [];
    private int[] large = [];
    private float[] scratch = [];
    private bool[] isLarge = [];
    private float originX, originZ, inverseCell, reach;
    private int columns, rows;

    public float CellSize { get; private set; } = 1f;
    public int LargeCount => large.Length;

    public void Build(StaticSet set)
    {
        int n = set.Count;
        columns = rows = 0;
        cellStart = new int[1];
        items = [];
        large = [];
        reach = 0f;
        if (n == 0) return;

        CellSize = ChooseCellSize(set);
        if (isLarge.Length < n) isLarge = new bool[n];
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        int largeCount = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var s = ref set.Shapes[i];
            float half = HalfFootprint(s);
            isLarge[i] = half > CellSize;
            if (isLarge[i]) { largeCount++; continue; }
            reach = MathF.Max(reach, half);
            minX = MathF.Min(minX, s.Center.X); maxX = MathF.Max(maxX, s.Center.X);
            minZ = MathF.Min(minZ, s.Center.Z); maxZ = MathF.Max(maxZ, s.Center.Z);
        }

        large = new int[largeCount];
        for (int i = 0, l = 0; i < n; i++)
            if (isLarge[i]) large[l++] = i;
        if (largeCount == n) return;

        // Far-flung statics would make a dense grid huge; coarser cells keep it proportional to the count.
        float cell = CellSize;
        while (true)
        {
            columns = (int)((maxX - minX) / cell) + 1;
            rows = (int)((maxZ - minZ) / cell) + 1;
            if ((long)columns * rows <= Math.Max(4096, 16L * n)) break;
            cell *= 2f;
        }
        CellSize = cell;
        originX = minX;
        originZ = minZ;
        inverseCell = 1f / cell;
        int cells = columns * rows;
        cellStart = new int[cells + 1];
        items = new int[n - largeCount];
        for (int i = 0; i < n; i++)
            if (!isLarge[i]) cellStart[CellOf(set.Shapes[i].Center) + 1]++;
        for (int c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        var fill = new int[cells];
        for (int i = 0; i < n; i++)
        {
            if (isLarge[i]) continue;
            int c = CellOf(set.Shapes[i].Center);
            items[cellStart[c] + fill[c]++] = i;
        }
    }

    /// <summary>Adds every slot whose footprint may touch the x-z rectangle to <paramref name="into"/>.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        into.AddRange(large);
        if (columns == 0) return;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - reach - originX) * inverseCell));
        int x1 = Math.Min(columns - 1, (int)MathF.Floor((max.X + reach - originX) * inverseCell));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Z - reach - originZ) * inverseCell));
        int z1 = Math.Min(rows - 1, (int)MathF.Floor((max.Z + reach - originZ) * inverseCell));
        if (x0 > x1 || z0 > z1) return;
        for (int z = z0; z <= z1; z++)
        {
            int row = z * columns;
            int from = cellStart[row + x0], to = cellStart[row + x1 + 1];
            for (int k = from; k < to; k++) into.Add(items[k]);
        }
    }

    private int CellOf(Vector3 p)
    {
        int x = Math.Clamp((int)((p.X - originX) * inverseCell), 0, columns - 1);
        int z = Math.Clamp((int)((p.Z - originZ) * inverseCell), 0, rows - 1);
        return z * columns + x;
    }

    private static float HalfFootprint(in ColliderShape s) => MathF.Max(s.Max.X - s.Center.X, s.Max.Z - s.Center.Z);

    /// <summary>A few typical statics per cell: four times the median half-footprint.</summary>
    private float ChooseCellSize(StaticSet set)
    {
        int n = set.Count;
        if (scratch.Length < n) scratch = new float[n];
        for (int i = 0; i < n; i++) scratch[i] = HalfFootprint(set.Shapes[i]);
        Array.Sort(scratch, 0, n);
        float median = scratch[n / 2];
        return median > 1e-4f ? 4f * median : 1f;
    }
}
