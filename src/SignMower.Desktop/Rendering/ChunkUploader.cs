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
/// the index buffer holds a thinned copy of each segment (every second renderer, see
/// <see cref="BatchChunk.CopyShownIndices(ushort[], byte[])"/>), drawn instead where the segment is farther
/// from the camera than the material's <see cref="Material.ThinBeyond"/>.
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

    private sealed class Uploaded
    {
        public uint Vao, Vertices, Indices;
        public int Generation;

        /// <summary>Indices in the GPU buffer: the chunk's shown triangles only, packed together.</summary>
        public int IndexCount;

        /// <summary>
        /// Runs of <see cref="SegmentTriangles"/> triangles of the packed indices, where their thinned copy
        /// sits in the buffer, and the box around each.
        /// </summary>
        public readonly List<Segment> Segments = new();
    }

    private readonly record struct Segment(int Start, int Count, int HalfStart, int HalfCount, Vector3 Min, Vector3 Max);

    private readonly List<Uploaded> live = new();
    private PackedVertex[] scratch = new PackedVertex[1024];
    private ushort[] packedIndices = new ushort[6144];
    private byte[] places = new byte[1024];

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
    /// for each run of segments in view, near ones whole and far ones thinned. <see cref="Sync"/> must have run this frame.
    /// </summary>
    /// <param name="margin">How far vertices may move from where they are stored (the grass lean).</param>
    /// <returns>The triangles handed to the driver.</returns>
    public int Draw(BatchChunk chunk, Camera camera, float margin)
    {
        if (chunk.GpuState is not Uploaded gpu || gpu.IndexCount == 0) return 0;
        Rlgl.EnableVertexArray(gpu.Vao);
        var grow = new Vector3(margin, 0f, margin);
        var eye = camera.Transform.Position;
        float thinFrom = chunk.Material.ThinBeyond;
        float halfSquared = thinFrom * thinFrom;
        var whole = new Run();
        var half = new Run();
        int drawn = 0;
        foreach (var g in gpu.Segments)
        {
            if (!camera.Sees(g.Min - grow, g.Max + grow)) continue;
            bool far = thinFrom > 0f && Vector3.DistanceSquared(eye, Vector3.Clamp(eye, g.Min, g.Max)) > halfSquared;
            if (far) drawn += half.Add(g.HalfStart, g.HalfCount);
            else drawn += whole.Add(g.Start, g.Count);
        }
        drawn += whole.Flush() + half.Flush();
        Rlgl.DisableVertexArray();
        return drawn;
    }

    /// <summary>Contiguous ranges of indices gathered into one draw call.</summary>
    private struct Run
    {
        private int start, end;

        /// <returns>The triangles drawn to make room for the new range.</returns>
        public int Add(int from, int count)
        {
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
        // Room for the shown triangles and their thinned copy behind them.
        gpu.Indices = Rlgl.LoadVertexBufferElement(null, 2 * chunk.IndexCapacity * sizeof(ushort), true);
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
    /// Sends the chunk's shown triangles, packed: a hidden renderer's triangles are collapsed in the chunk,
    /// and leaving them out spares the vertex stage triangles it would only throw away; then, behind them,
    /// each segment's thinned copy. A few thousand indices, rewritten whenever any of them changed.
    /// </summary>
    private unsafe void WriteIndices(Uploaded gpu, BatchChunk chunk)
    {
        if (packedIndices.Length < 2 * chunk.IndexCount) packedIndices = new ushort[Math.Max(2 * chunk.IndexCount, packedIndices.Length * 2)];
        if (places.Length < chunk.IndexCount / 3) places = new byte[Math.Max(chunk.IndexCount / 3, places.Length * 2)];
        int n = chunk.CopyShownIndices(packedIndices, places);
        gpu.IndexCount = n;
        int total = MakeSegments(gpu, chunk.Positions, n);
        if (n == 0) return;
        fixed (ushort* p = packedIndices)
            Rlgl.UpdateVertexBufferElements(gpu.Indices, p, total * sizeof(ushort), 0);
    }

    /// <returns>The indices written, the thinned copies included (one after the other, so that neighbouring
    /// far segments make one draw call).</returns>
    private int MakeSegments(Uploaded gpu, float[] positions, int indices)
    {
        gpu.Segments.Clear();
        int at = indices;
        for (int start = 0; start < indices; start += SegmentTriangles * 3)
        {
            int end = Math.Min(indices, start + SegmentTriangles * 3);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            int halfStart = at;
            for (int i = start; i < end; i++)
            {
                int v = packedIndices[i] * 3;
                var p = new Vector3(positions[v], positions[v + 1], positions[v + 2]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                if ((places[i / 3] & 1) == 0) packedIndices[at++] = packedIndices[i];
            }
            gpu.Segments.Add(new Segment(start, end - start, halfStart, at - halfStart, min, max));
        }
        return at;
    }

    public void Dispose()
    {
        foreach (var gpu in live.ToArray()) Free(gpu);
    }
}
