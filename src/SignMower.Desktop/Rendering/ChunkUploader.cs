using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// Keeps the GPU copy of each static batch in step with its arrays and draws it. A chunk's copy is one
/// vertex array object per level of detail it draws (see <see cref="ChunkLevels"/>), each with an
/// interleaved vertex buffer (<see cref="PackedVertex"/>) of only the vertices that level's shown
/// triangles use and a 16-bit index buffer of those triangles, both as large as the level first needed:
/// rewritten whenever the chunk changed, made again only when the level outgrew them (a GL buffer cannot
/// grow once made). A level is sent when a view first asks for it, and let go once no view has for a
/// while: the lawn in play never draws its fullest copy, the menu's close view never its thinnest. The
/// chunk's own arrays are the only lasting copy on the CPU. Only the runs of segments in view are drawn,
/// each at the level <see cref="DetailChoice"/> gives it: far from the camera, every second renderer
/// where the material thins, and the meshes' far shapes where it simplifies and, for thinned pieces,
/// away from the mower too.
/// </summary>
internal sealed class ChunkUploader : IDisposable
{
    // raylib binds its attribute names to these locations in every shader it loads.
    public const uint PositionLocation = 0;
    public const uint TexCoordLocation = 1;
    public const uint NormalLocation = 2;
    public const uint ColorLocation = 3;

    private const int GlByte = 0x1400;
    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;

    /// <summary>Frames a level's copy is kept after a view last drew it: two seconds.</summary>
    private const int KeepUnused = 120;

    /// <summary>One level's vertex array, its two buffers and what they hold room for, and the indices in use.</summary>
    private sealed class LevelCopy
    {
        public uint Vao, Vertices, Indices;
        public int VertexRoom, IndexRoom, IndexCount;
    }

    private sealed class Uploaded
    {
        /// <summary>By <see cref="DetailLevel"/>: whether the material can use it at all.</summary>
        public readonly bool[] Uses = new bool[ChunkLevels.LevelCount];

        /// <summary>The copies on the GPU, null for those not sent or let go.</summary>
        public readonly LevelCopy?[] Levels = new LevelCopy?[ChunkLevels.LevelCount];

        /// <summary>The copy on the GPU holds the chunk as it is.</summary>
        public readonly bool[] Fresh = new bool[ChunkLevels.LevelCount];

        /// <summary>The frame a view last drew each level.</summary>
        public readonly int[] LastDrawn = [int.MinValue / 2, int.MinValue / 2, int.MinValue / 2, int.MinValue / 2];

        public readonly List<ChunkSegment> Segments = new();
    }

    private readonly List<Uploaded> live = new();
    private readonly ChunkLevels levels = new();
    private PackedVertex[] scratch = new PackedVertex[1024];
    private ushort[] shownIndices = new ushort[3072];
    private BatchTriangle[] kinds = new BatchTriangle[1024];
    private sbyte[] segmentLevels = new sbyte[64];
    private int frame;

    /// <summary>Call once a frame before the chunks' <see cref="Sync"/>: the clock of the levels' keeping.</summary>
    public void BeginFrame() => frame++;

    /// <summary>Brings the chunk's GPU copy up to date; call it every frame, seen or not, so it never falls behind.</summary>
    public void Sync(BatchChunk chunk)
    {
        var gpu = chunk.GpuState as Uploaded;
        if (gpu is null)
        {
            gpu = new Uploaded();
            var m = chunk.Material;
            for (int k = 0; k < ChunkLevels.LevelCount; k++) gpu.Uses[k] = DetailChoice.CanChoose((DetailLevel)k, m.ThinBeyond, m.SimplifyBeyond);
            live.Add(gpu);
            chunk.GpuState = gpu;
            Rebuild(gpu, chunk);
        }
        else if (chunk.HasDirty)
        {
            Rebuild(gpu, chunk);
        }
        for (int k = 0; k < ChunkLevels.LevelCount; k++)
        {
            if (gpu.Levels[k] is not { } unused || frame - gpu.LastDrawn[k] <= KeepUnused) continue;
            Free(unused);
            gpu.Levels[k] = null;
            gpu.Fresh[k] = false;
        }
    }

    /// <summary>
    /// Draws the chunk's triangles that the camera may see, with whatever shader is enabled: one draw call
    /// for each run of segments in view at the same level of detail. <see cref="Sync"/> must have run this frame.
    /// </summary>
    /// <param name="view">The camera's view this frame.</param>
    /// <param name="eye">Where the camera stands.</param>
    /// <param name="mower">Where the mower is, when there is one: thinned grass away from it is thinned again.</param>
    /// <param name="margin">How far vertices may move from where they are stored (the grass lean).</param>
    /// <returns>The triangles handed to the driver.</returns>
    public int Draw(BatchChunk chunk, in ViewVolume view, Vector3 eye, Vector3? mower, float margin)
    {
        if (chunk.GpuState is not Uploaded gpu) return 0;
        var grow = new Vector3(margin, 0f, margin);
        var m = chunk.Material;
        // First the level of every segment in view (or none), then the levels no view drew lately are
        // laid out, all at once, and sent: only then do the segments know those levels' ranges.
        if (segmentLevels.Length < gpu.Segments.Count) segmentLevels = new sbyte[Math.Max(gpu.Segments.Count, segmentLevels.Length * 2)];
        Span<bool> wanted = stackalloc bool[ChunkLevels.LevelCount];
        bool stale = false;
        for (int i = 0; i < gpu.Segments.Count; i++)
        {
            var g = gpu.Segments[i];
            segmentLevels[i] = -1;
            if (!view.Sees(g.Min - grow, g.Max + grow)) continue;
            var level = DetailChoice.For(g.Min, g.Max, eye, mower, m.ThinBeyond, m.SimplifyBeyond);
            // A material changed since the chunk was first sent: the fullest copy stands in.
            if (!gpu.Uses[(int)level]) level = DetailLevel.Whole;
            segmentLevels[i] = (sbyte)level;
            wanted[(int)level] = true;
            stale |= !gpu.Fresh[(int)level];
        }
        if (stale)
        {
            for (int k = 0; k < ChunkLevels.LevelCount; k++) wanted[k] |= gpu.Fresh[k];
            Build(gpu, chunk, wanted);
            for (int k = 0; k < ChunkLevels.LevelCount; k++)
                if (wanted[k] && !gpu.Fresh[k]) Send(gpu, chunk, k);
        }

        Span<Run> runs = [default, default, default, default];
        int drawn = 0;
        for (int i = 0; i < gpu.Segments.Count; i++)
        {
            if (segmentLevels[i] < 0) continue;
            int k = segmentLevels[i];
            var range = gpu.Segments[i].At((DetailLevel)k);
            if (range.Count == 0) continue;
            if (!runs[k].Ready)
            {
                gpu.LastDrawn[k] = frame;
                runs[k] = new Run(gpu.Levels[k]!);
            }
            drawn += runs[k].Add(range);
        }
        foreach (ref var run in runs) drawn += run.Flush();
        Rlgl.DisableVertexArray();
        return drawn;
    }

    /// <summary>Contiguous ranges of one level's indices gathered into one draw call.</summary>
    private struct Run(LevelCopy copy)
    {
        private int start, end;

        /// <summary>Made for a level's copy (a default one is not).</summary>
        public readonly bool Ready => copy is not null;

        /// <returns>The triangles drawn to make room for the new range.</returns>
        public int Add(IndexRange range)
        {
            var (from, count) = range;
            int drawn = 0;
            if (from != end || end == 0)
            {
                drawn = Flush();
                start = from;
            }
            end = from + count;
            return drawn;
        }

        public unsafe int Flush()
        {
            if (end <= start) return 0;
            Rlgl.EnableVertexArray(copy.Vao);
            Rlgl.DrawVertexArrayElements(start, end - start, null);
            int drawn = (end - start) / 3;
            start = end = 0;
            return drawn;
        }
    }

    public void Release(BatchChunk chunk)
    {
        if (chunk.GpuState is Uploaded gpu) Free(gpu);
        chunk.GpuState = null;
    }

    private void Free(Uploaded gpu)
    {
        if (!live.Remove(gpu)) return;
        foreach (var level in gpu.Levels)
            if (level is not null) Free(level);
    }

    private static void Free(LevelCopy level)
    {
        Rlgl.UnloadVertexArray(level.Vao);
        Rlgl.UnloadVertexBuffer(level.Vertices);
        Rlgl.UnloadVertexBuffer(level.Indices);
    }

    /// <summary>
    /// Lays the chunk's shown triangles out again and sends the levels a view drew lately; the others wait
    /// until one asks (a lawn mown in play lays out only the two levels its view draws, every frame a tuft
    /// goes). A hidden renderer's triangles are collapsed in the chunk, and leaving them and their vertices
    /// out spares the vertex stage work it would only throw away.
    /// </summary>
    private void Rebuild(Uploaded gpu, BatchChunk chunk)
    {
        chunk.TakeDirty();
        Span<bool> wanted = stackalloc bool[ChunkLevels.LevelCount];
        for (int k = 0; k < ChunkLevels.LevelCount; k++)
        {
            wanted[k] = gpu.Uses[k] && frame - gpu.LastDrawn[k] <= KeepUnused;
            gpu.Fresh[k] = false;
        }
        Build(gpu, chunk, wanted);
        for (int k = 0; k < ChunkLevels.LevelCount; k++)
            if (wanted[k]) Send(gpu, chunk, k);
    }

    /// <summary>
    /// Lays the chunk's shown triangles out in <see cref="levels"/>, the <paramref name="wanted"/> levels'
    /// copies and the segments with their ranges in those; the chunk is as it was at this frame's
    /// <see cref="Sync"/>. A level's copy and ranges depend on nothing but the chunk, so those of a level
    /// already sent come out as they were.
    /// </summary>
    private void Build(Uploaded gpu, BatchChunk chunk, ReadOnlySpan<bool> wanted)
    {
        if (shownIndices.Length < chunk.IndexCount) shownIndices = new ushort[Math.Max(chunk.IndexCount, shownIndices.Length * 2)];
        if (kinds.Length < chunk.IndexCount / 3) kinds = new BatchTriangle[Math.Max(chunk.IndexCount / 3, kinds.Length * 2)];
        int n = chunk.CopyShownIndices(shownIndices, kinds);
        levels.Build(shownIndices, kinds, n, chunk.Positions, wanted);
        gpu.Segments.Clear();
        gpu.Segments.AddRange(levels.Segments);
    }

    /// <summary>Writes level <paramref name="k"/> as <see cref="levels"/> holds it into its GPU copy, making the copy when it has none or too small a one.</summary>
    private unsafe void Send(Uploaded gpu, BatchChunk chunk, int k)
    {
        var level = levels.Levels[k];
        var copy = gpu.Levels[k];
        gpu.Fresh[k] = true;
        if (copy is not null) copy.IndexCount = level.IndexCount;
        if (level.IndexCount == 0) return;
        // Buffers as large as the level first is; one that outgrows them (renderers added later) gets
        // new ones with room to spare, so a lawn laid over a few frames does not remake them every frame.
        if (copy is null || copy.VertexRoom < level.VertexCount || copy.IndexRoom < level.IndexCount)
        {
            int vertices = level.VertexCount, indices = level.IndexCount;
            if (copy is not null)
            {
                (vertices, indices) = (Math.Max(vertices, copy.VertexRoom * 3 / 2), Math.Max(indices, copy.IndexRoom * 3 / 2));
                Free(copy);
            }
            gpu.Levels[k] = copy = CreateLevel(vertices, indices);
            copy.IndexCount = level.IndexCount;
        }
        if (scratch.Length < level.VertexCount) scratch = new PackedVertex[Math.Max(level.VertexCount, scratch.Length * 2)];
        PackedVertex.Pack(chunk, level.Vertices.AsSpan(0, level.VertexCount), scratch);
        fixed (PackedVertex* p = scratch)
            Rlgl.UpdateVertexBuffer(copy.Vertices, p, level.VertexCount * sizeof(PackedVertex), 0);
        // The index buffer belongs to the vertex array: bind it so the update lands there.
        Rlgl.EnableVertexArray(copy.Vao);
        fixed (ushort* p = level.Indices)
            Rlgl.UpdateVertexBufferElements(copy.Indices, p, level.IndexCount * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    private static unsafe LevelCopy CreateLevel(int vertices, int indices)
    {
        var level = new LevelCopy { Vao = Rlgl.LoadVertexArray(), VertexRoom = vertices, IndexRoom = indices };
        Rlgl.EnableVertexArray(level.Vao);
        level.Vertices = Rlgl.LoadVertexBuffer(null, vertices * sizeof(PackedVertex), true);
        int stride = sizeof(PackedVertex);
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.Position)));
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, GlFloat, false, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.TexCoord)));
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlByte, true, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.NormalX)));
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.R)));
        Rlgl.EnableVertexAttribute(ColorLocation);
        level.Indices = Rlgl.LoadVertexBufferElement(null, indices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
        return level;
    }

    public void Dispose()
    {
        foreach (var gpu in live.ToArray()) Free(gpu);
    }
}
