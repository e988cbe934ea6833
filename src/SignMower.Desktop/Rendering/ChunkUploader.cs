using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// Keeps the GPU copy of each static batch in step with its arrays and draws it. A batch lives in one vertex
/// array object with a single interleaved buffer (<see cref="PackedVertex"/>) and a 16-bit index buffer
/// of its shown triangles, both made at the chunk's capacity: a whole new pair when the chunk grew (a GL
/// buffer cannot grow once made), otherwise only the changed vertex range, and the indices when any of
/// them changed. The chunk's own arrays are the only lasting copy on the CPU. The indices are kept in
/// segments with a box each, and only the runs of segments in view are drawn. Behind the shown triangles
/// the index buffer holds two thinned copies of each segment: every second renderer (see
/// <see cref="BatchChunk.CopyShownIndices(ushort[], byte[])"/>), drawn instead where the segment is farther
/// from the camera than the material's <see cref="Material.ThinBeyond"/>, and of those every second
/// triangle (two blades of a grass tuft's four), drawn where the segment is also away from the mower
/// (see <see cref="DetailChoice"/>).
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

    /// <summary>
    /// Triangles per culling segment: about a row of lawn tufts in a chunk, so a camera over the lawn skips
    /// the rows behind it and past the edges of the view without many more draw calls.
    /// </summary>
    private const int SegmentTriangles = 128;

    /// <summary>The widest a segment may grow across the ground (world x or z) before it is cut.</summary>
    private const float SegmentSpan = 4f;

    private sealed class Uploaded
    {
        public uint Vao, Vertices, Indices;
        public int Generation;

        /// <summary>Indices in the GPU buffer: the chunk's shown triangles only, packed together.</summary>
        public int IndexCount;

        /// <summary>
        /// Runs of at most <see cref="SegmentTriangles"/> triangles of the packed indices, where their thinned
        /// copies sit in the buffer, and the box around each.
        /// </summary>
        public readonly List<Segment> Segments = new();
    }

    /// <summary>A range of indices in the buffer.</summary>
    private readonly record struct Range(int Start, int Count);

    private readonly record struct Segment(Range Whole, Range Half, Range Sparse, Vector3 Min, Vector3 Max);

    private readonly List<Uploaded> live = new();
    private PackedVertex[] scratch = new PackedVertex[1024];
    private ushort[] packedIndices = new ushort[6144];
    private byte[] places = new byte[1024];
    private ushort[] sparseIndices = new ushort[3072];

    /// <summary>Brings the chunk's GPU copy up to date; call it every frame, seen or not, so it never falls behind.</summary>
    public void Sync(BatchChunk chunk)
    {
        var gpu = chunk.GpuState as Uploaded;
        if (gpu is null || gpu.Generation != chunk.Generation)
        {
            if (gpu is not null) Free(gpu);
            chunk.TakeDirty();
            gpu = UploadWhole(chunk);
            live.Add(gpu);
            chunk.GpuState = gpu;
        }
        else if (chunk.HasDirty)
        {
            Patch(gpu, chunk);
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
        if (chunk.GpuState is not Uploaded gpu || gpu.IndexCount == 0) return 0;
        Rlgl.EnableVertexArray(gpu.Vao);
        var grow = new Vector3(margin, 0f, margin);
        float thinFrom = chunk.Material.ThinBeyond;
        var whole = new Run();
        var half = new Run();
        var sparse = new Run();
        int drawn = 0;
        foreach (var g in gpu.Segments)
        {
            if (!view.Sees(g.Min - grow, g.Max + grow)) continue;
            drawn += DetailChoice.For(g.Min, g.Max, eye, mower, thinFrom) switch
            {
                DetailLevel.Whole => whole.Add(g.Whole),
                DetailLevel.Half => half.Add(g.Half),
                _ => sparse.Add(g.Sparse),
            };
        }
        drawn += whole.Flush() + half.Flush() + sparse.Flush();
        Rlgl.DisableVertexArray();
        return drawn;
    }

    /// <summary>Contiguous ranges of indices gathered into one draw call.</summary>
    private struct Run
    {
        private int start, end;

        /// <returns>The triangles drawn to make room for the new range.</returns>
        public int Add(Range range)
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
        Rlgl.UnloadVertexArray(gpu.Vao);
        Rlgl.UnloadVertexBuffer(gpu.Vertices);
        Rlgl.UnloadVertexBuffer(gpu.Indices);
    }

    private unsafe Uploaded UploadWhole(BatchChunk chunk)
    {
        var gpu = new Uploaded { Generation = chunk.Generation, Vao = Rlgl.LoadVertexArray() };
        Rlgl.EnableVertexArray(gpu.Vao);
        // Storage for the whole capacity, filled only as far as it is used: the rest costs no memory
        // until a later addition writes it.
        gpu.Vertices = Rlgl.LoadVertexBuffer(null, chunk.VertexCapacity * sizeof(PackedVertex), true);
        int stride = sizeof(PackedVertex);
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.Position)));
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, GlFloat, false, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.TexCoord)));
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlByte, true, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.NormalX)));
        Rlgl.EnableVertexAttribute(NormalLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, stride, (int)Marshal.OffsetOf<PackedVertex>(nameof(PackedVertex.R)));
        Rlgl.EnableVertexAttribute(ColorLocation);
        // Room for the shown triangles and their thinned copies behind them (a half and a quarter).
        gpu.Indices = Rlgl.LoadVertexBufferElement(null, IndexRoom(chunk.IndexCapacity) * sizeof(ushort), true);
        WriteVertices(gpu, chunk, 0, chunk.VertexCount);
        WriteIndices(gpu, chunk);
        Rlgl.DisableVertexArray();
        return gpu;
    }

    private void Patch(Uploaded gpu, BatchChunk chunk)
    {
        var (vertices, indices) = chunk.TakeDirty();
        // The index buffer belongs to the vertex array: bind it so the update lands there.
        Rlgl.EnableVertexArray(gpu.Vao);
        if (vertices.Count > 0) WriteVertices(gpu, chunk, vertices.Start, vertices.Count);
        if (indices.Count > 0) WriteIndices(gpu, chunk);
        Rlgl.DisableVertexArray();
    }

    private unsafe void WriteVertices(Uploaded gpu, BatchChunk chunk, int start, int count)
    {
        if (count <= 0) return;
        if (scratch.Length < count) scratch = new PackedVertex[Math.Max(count, scratch.Length * 2)];
        PackedVertex.Pack(chunk, start, count, scratch);
        fixed (PackedVertex* p = scratch)
            Rlgl.UpdateVertexBuffer(gpu.Vertices, p, count * sizeof(PackedVertex), start * sizeof(PackedVertex));
    }

    /// <summary>
    /// Indices the GPU buffer must hold for this many shown: each thinned copy is as long at most (a chunk of
    /// one renderer, or of renderers of one triangle each, thins to nothing less).
    /// </summary>
    private static int IndexRoom(int shown) => 3 * shown;

    /// <summary>
    /// Sends the chunk's shown triangles, packed: a hidden renderer's triangles are collapsed in the chunk,
    /// and leaving them out spares the vertex stage triangles it would only throw away; then, behind them,
    /// each segment's thinned copies. A few thousand indices, rewritten whenever any of them changed.
    /// </summary>
    private unsafe void WriteIndices(Uploaded gpu, BatchChunk chunk)
    {
        int room = IndexRoom(chunk.IndexCount);
        if (packedIndices.Length < room) packedIndices = new ushort[Math.Max(room, packedIndices.Length * 2)];
        if (places.Length < chunk.IndexCount / 3) places = new byte[Math.Max(chunk.IndexCount / 3, places.Length * 2)];
        int n = chunk.CopyShownIndices(packedIndices, places);
        gpu.IndexCount = n;
        int total = MakeSegments(gpu, chunk.Positions, n);
        if (n == 0) return;
        fixed (ushort* p = packedIndices)
            Rlgl.UpdateVertexBufferElements(gpu.Indices, p, total * sizeof(ushort), 0);
    }

    /// <summary>
    /// Cuts the packed indices into segments and writes each one's thinned copies behind them all: every
    /// second renderer (by its place), and of that every second of the renderer's triangles — the triangles
    /// of one renderer come together with the same place, so a triangle's rank is counted as they go by.
    /// </summary>
    /// <returns>The indices written, the thinned copies included (one after the other, so that neighbouring
    /// far segments make one draw call).</returns>
    private int MakeSegments(Uploaded gpu, float[] positions, int indices)
    {
        gpu.Segments.Clear();
        // Whole segments first, then the halves behind them, then the quarters: the halves are written
        // where they belong as the segments are cut, the quarters gathered apart and moved in after.
        if (sparseIndices.Length < indices) sparseIndices = new ushort[Math.Max(indices, sparseIndices.Length * 2)];
        int halfAt = indices, sparseAt = 0;
        int start = 0, halfStart = halfAt, sparseStart = 0;
        int rank = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < indices; i += 3)
        {
            var (low, high) = TriangleBox(positions, i);
            var wider = Vector3.Max(max, high) - Vector3.Min(min, low);
            // A segment ends at its size in triangles, or where the next triangle lies far off: a mesh spread
            // over the land (the scenery) is then cut into pieces that can leave the view one by one.
            if (i > start && (i - start == SegmentTriangles * 3 || MathF.Max(wider.X, wider.Z) > SegmentSpan))
            {
                gpu.Segments.Add(new Segment(new Range(start, i - start), new Range(halfStart, halfAt - halfStart), new Range(sparseStart, sparseAt - sparseStart), min, max));
                start = i;
                halfStart = halfAt;
                sparseStart = sparseAt;
                min = new Vector3(float.MaxValue);
                max = new Vector3(float.MinValue);
            }
            min = Vector3.Min(min, low);
            max = Vector3.Max(max, high);
            byte place = places[i / 3];
            rank = i > 0 && places[i / 3 - 1] == place ? rank + 1 : 0;
            if ((place & 1) != 0) continue;
            Array.Copy(packedIndices, i, packedIndices, halfAt, 3);
            halfAt += 3;
            if ((rank & 1) != 0) continue;
            Array.Copy(packedIndices, i, sparseIndices, sparseAt, 3);
            sparseAt += 3;
        }
        if (indices > start) gpu.Segments.Add(new Segment(new Range(start, indices - start), new Range(halfStart, halfAt - halfStart), new Range(sparseStart, sparseAt - sparseStart), min, max));
        Array.Copy(sparseIndices, 0, packedIndices, halfAt, sparseAt);
        for (int k = 0; k < gpu.Segments.Count; k++)
        {
            var g = gpu.Segments[k];
            gpu.Segments[k] = g with { Sparse = g.Sparse with { Start = g.Sparse.Start + halfAt } };
        }
        return halfAt + sparseAt;
    }

    private (Vector3 Min, Vector3 Max) TriangleBox(float[] positions, int first)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int k = first; k < first + 3; k++)
        {
            int v = packedIndices[k] * 3;
            var p = new Vector3(positions[v], positions[v + 1], positions[v + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public void Dispose()
    {
        foreach (var gpu in live.ToArray()) Free(gpu);
    }
}
