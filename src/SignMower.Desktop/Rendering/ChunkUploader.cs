using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// Keeps the GPU copy of each static batch in step with its arrays and draws it. A chunk's copy is one
/// vertex array object per level of detail it uses (see <see cref="ChunkLevels"/>), each with an interleaved
/// vertex buffer (<see cref="PackedVertex"/>) of only the vertices that level's shown triangles use and a
/// 16-bit index buffer of those triangles, both made at the chunk's capacity: a whole new set when the
/// chunk grew (a GL buffer cannot grow once made), otherwise the used part rewritten whenever the chunk
/// changed. The chunk's own arrays are the only lasting copy on the CPU. Only the runs of segments in view
/// are drawn, each at the level <see cref="DetailChoice"/> gives it: far from the camera, every second
/// renderer where the material thins, and the meshes' far shapes where it simplifies and the segment is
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

    /// <summary>One level's vertex array, its two buffers, and the indices in use.</summary>
    private sealed class LevelCopy
    {
        public uint Vao, Vertices, Indices;
        public int IndexCount;
    }

    private sealed class Uploaded
    {
        public int Generation;

        /// <summary>By <see cref="DetailLevel"/>; null for those the material never uses.</summary>
        public LevelCopy?[] Levels = [];

        public bool[] Uses = [];

        public readonly List<ChunkSegment> Segments = new();
    }

    private readonly List<Uploaded> live = new();
    private readonly ChunkLevels levels = new();
    private PackedVertex[] scratch = new PackedVertex[1024];
    private ushort[] shownIndices = new ushort[3072];
    private BatchTriangle[] kinds = new BatchTriangle[1024];

    /// <summary>Brings the chunk's GPU copy up to date; call it every frame, seen or not, so it never falls behind.</summary>
    public void Sync(BatchChunk chunk)
    {
        var gpu = chunk.GpuState as Uploaded;
        if (gpu is null || gpu.Generation != chunk.Generation)
        {
            if (gpu is not null) Free(gpu);
            gpu = Create(chunk);
            live.Add(gpu);
            chunk.GpuState = gpu;
            Write(gpu, chunk);
        }
        else if (chunk.HasDirty)
        {
            Write(gpu, chunk);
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
        Span<Run> runs = [new(gpu.Levels[0]), new(gpu.Levels[1]), new(gpu.Levels[2]), new(gpu.Levels[3])];
        int drawn = 0;
        foreach (var g in gpu.Segments)
        {
            if (!view.Sees(g.Min - grow, g.Max + grow)) continue;
            var level = DetailChoice.For(g.Min, g.Max, eye, mower, m.ThinBeyond, m.SimplifyBeyond);
            // A material changed since its copies were made: the fullest one stands in.
            if (!gpu.Uses[(int)level]) level = DetailLevel.Whole;
            drawn += runs[(int)level].Add(g.At(level));
        }
        foreach (ref var run in runs) drawn += run.Flush();
        Rlgl.DisableVertexArray();
        return drawn;
    }

    /// <summary>Contiguous ranges of one level's indices gathered into one draw call.</summary>
    private struct Run(LevelCopy? copy)
    {
        private int start, end;

        /// <returns>The triangles drawn to make room for the new range.</returns>
        public int Add(IndexRange range)
        {
            var (from, count) = range;
            if (count == 0) return 0;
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
            Rlgl.EnableVertexArray(copy!.Vao);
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
        {
            if (level is null) continue;
            Rlgl.UnloadVertexArray(level.Vao);
            Rlgl.UnloadVertexBuffer(level.Vertices);
            Rlgl.UnloadVertexBuffer(level.Indices);
        }
    }

    /// <summary>Buffers for every level the chunk's material can use, at the chunk's capacity.</summary>
    private static Uploaded Create(BatchChunk chunk)
    {
        var m = chunk.Material;
        var gpu = new Uploaded { Generation = chunk.Generation, Levels = new LevelCopy?[ChunkLevels.LevelCount], Uses = new bool[ChunkLevels.LevelCount] };
        for (int k = 0; k < ChunkLevels.LevelCount; k++)
        {
            gpu.Uses[k] = DetailChoice.CanChoose((DetailLevel)k, m.ThinBeyond, m.SimplifyBeyond);
            if (gpu.Uses[k]) gpu.Levels[k] = CreateLevel(chunk.VertexCapacity, chunk.IndexCapacity);
        }
        return gpu;
    }

    private static unsafe LevelCopy CreateLevel(int vertices, int indices)
    {
        var level = new LevelCopy { Vao = Rlgl.LoadVertexArray() };
        Rlgl.EnableVertexArray(level.Vao);
        // Storage for the whole capacity, filled only as far as it is used: the rest costs no memory
        // until a later write reaches it.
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

    /// <summary>
    /// Rewrites every level from the chunk's shown triangles: a hidden renderer's triangles are collapsed in
    /// the chunk, and leaving them and their vertices out spares the vertex stage work it would only throw
    /// away. A few thousand vertices and indices, sent whenever the chunk changed.
    /// </summary>
    private unsafe void Write(Uploaded gpu, BatchChunk chunk)
    {
        chunk.TakeDirty();
        if (shownIndices.Length < chunk.IndexCount) shownIndices = new ushort[Math.Max(chunk.IndexCount, shownIndices.Length * 2)];
        if (kinds.Length < chunk.IndexCount / 3) kinds = new BatchTriangle[Math.Max(chunk.IndexCount / 3, kinds.Length * 2)];
        int n = chunk.CopyShownIndices(shownIndices, kinds);
        levels.Build(shownIndices, kinds, n, chunk.Positions, gpu.Uses);
        gpu.Segments.Clear();
        gpu.Segments.AddRange(levels.Segments);
        for (int k = 0; k < gpu.Levels.Length; k++)
        {
            if (gpu.Levels[k] is not { } copy) continue;
            var level = levels.Levels[k];
            copy.IndexCount = level.IndexCount;
            if (level.IndexCount == 0) continue;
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
    }

    public void Dispose()
    {
        foreach (var gpu in live.ToArray()) Free(gpu);
    }
}
