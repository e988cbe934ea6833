using System.Numerics;

namespace SignMower.Desktop;

/// <summary>
/// Turns a static batch's shown triangles into what its GPU copy holds: the triangles cut into segments
/// with a box each, and a copy of them for each <see cref="DetailLevel"/> the material can use — every
/// renderer's near shape; every second renderer's; every renderer's far shape; every second renderer's.
/// Each copy numbers its own vertices, in the order its triangles first use them, so a draw of any run of
/// its segments covers only vertices that run uses. Software OpenGL shades every vertex between the lowest
/// and highest index a draw names: on the chunk's own numbering a thinned far lawn would shade every
/// blade's vertices to draw a quarter of them, and a mown one every cut tuft's. Reused for every chunk;
/// the arrays grow to the largest.
/// </summary>
internal sealed class ChunkLevels
{
    /// <summary>
    /// Triangles per culling segment: about a row of lawn tufts in a chunk, so a camera over the lawn skips
    /// the rows behind it and past the edges of the view without many more draw calls.
    /// </summary>
    public const int SegmentTriangles = 64;

    /// <summary>The widest a segment may grow across the ground (world x or z) before it is cut.</summary>
    public const float SegmentSpan = 4f;

    public const int LevelCount = 4;

    private ushort[] map = new ushort[1024];
    private int[] marks = new int[1024];
    private int stamp;
    private readonly int[] starts = new int[LevelCount];

    /// <summary>The copies, by <see cref="DetailLevel"/>; those not asked for stay empty.</summary>
    public ChunkLevel[] Levels { get; } = [new(), new(), new(), new()];

    public List<ChunkSegment> Segments { get; } = new();

    /// <param name="shown">The chunk's shown triangles, in its own vertex numbering (see <see cref="BatchChunk.CopyShownIndices"/>).</param>
    /// <param name="kinds">What each triangle belongs to.</param>
    /// <param name="count">Indices in <paramref name="shown"/>.</param>
    /// <param name="positions">The chunk's positions, three floats a vertex.</param>
    /// <param name="wanted">For each level, whether to make its copy.</param>
    public void Build(ushort[] shown, BatchTriangle[] kinds, int count, float[] positions, ReadOnlySpan<bool> wanted)
    {
        Segments.Clear();
        for (int k = 0; k < LevelCount; k++) Levels[k].Clear(wanted[k] ? count : 0);
        int start = 0;
        Array.Clear(starts);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < count; i += 3)
        {
            var (low, high) = TriangleBox(shown, i, positions);
            var wider = Vector3.Max(max, high) - Vector3.Min(min, low);
            // A segment ends at its size in triangles, or where the next triangle lies far off: a mesh spread
            // over the land (the scenery) is then cut into pieces that can leave the view one by one.
            if (i > start && (i - start == SegmentTriangles * 3 || MathF.Max(wider.X, wider.Z) > SegmentSpan))
            {
                Segments.Add(Segment(min, max));
                start = i;
                min = new Vector3(float.MaxValue);
                max = new Vector3(float.MinValue);
            }
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
            var kind = kinds[i / 3];
            for (int k = 0; k < LevelCount; k++)
                if (wanted[k] && Takes((DetailLevel)k, kind)) Levels[k].AddTriangle(shown, i);
        }
        if (count > start) Segments.Add(Segment(min, max));
        foreach (var level in Levels) Renumber(level, positions.Length / 3);
    }

    /// <summary>Whether a level's copy holds a triangle of this kind.</summary>
    public static bool Takes(DetailLevel level, BatchTriangle kind) => level switch
    {
        DetailLevel.Whole => (kind & BatchTriangle.Near) != 0,
        DetailLevel.Half => (kind & BatchTriangle.Near) != 0 && (kind & BatchTriangle.SecondRenderer) == 0,
        DetailLevel.Simple => (kind & BatchTriangle.Far) != 0,
        _ => (kind & BatchTriangle.Far) != 0 && (kind & BatchTriangle.SecondRenderer) == 0,
    };

    /// <summary>The segment that ends here: in each copy, what was added since the last one ended.</summary>
    private ChunkSegment Segment(Vector3 min, Vector3 max)
    {
        IndexRange Take(int k)
        {
            var range = new IndexRange(starts[k], Levels[k].IndexCount - starts[k]);
            starts[k] = Levels[k].IndexCount;
            return range;
        }
        return new ChunkSegment(Take(0), Take(1), Take(2), Take(3), min, max);
    }

    /// <summary>Gives the level's vertices numbers of their own, in the order its triangles first use them.</summary>
    private void Renumber(ChunkLevel level, int vertices)
    {
        if (map.Length < vertices)
        {
            map = new ushort[Math.Max(vertices, map.Length * 2)];
            marks = new int[map.Length];
            stamp = 0;
        }
        if (++stamp == int.MaxValue)
        {
            Array.Clear(marks);
            stamp = 1;
        }
        var indices = level.Indices;
        for (int i = 0; i < level.IndexCount; i++)
        {
            ushort v = indices[i];
            if (marks[v] != stamp)
            {
                marks[v] = stamp;
                map[v] = (ushort)level.VertexCount;
                level.AddVertex(v);
            }
            indices[i] = map[v];
        }
    }

    private static (Vector3 Min, Vector3 Max) TriangleBox(ushort[] indices, int first, float[] positions)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int k = first; k < first + 3; k++)
        {
            int v = indices[k] * 3;
            var p = new Vector3(positions[v], positions[v + 1], positions[v + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
