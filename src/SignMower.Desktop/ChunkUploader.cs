using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// Keeps the GPU copy of each static batch in step with its arrays and draws it. A batch lives in one vertex
/// array object with a single interleaved buffer (<see cref="PackedVertex"/>) and a 16-bit index buffer,
/// both made at the chunk's capacity: a whole new pair when the chunk grew (a GL buffer cannot grow once
/// made), otherwise only the changed vertex and index ranges are written. The chunk's own arrays are the
/// only copy on the CPU; nothing else is kept once a range is sent.
/// </summary>
internal sealed class ChunkUploader : IDisposable
{
    // raylib binds its attribute names to these locations in every shader it loads.
    private const uint PositionLocation = 0;
    private const uint TexCoordLocation = 1;
    private const uint NormalLocation = 2;
    private const uint ColorLocation = 3;

    private const int GlByte = 0x1400;
    private const int GlUnsignedByte = 0x1401;
    private const int GlFloat = 0x1406;

    private sealed class Uploaded
    {
        public uint Vao, Vertices, Indices;
        public int Generation;
    }

    private readonly List<Uploaded> live = new();
    private PackedVertex[] scratch = new PackedVertex[1024];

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

    /// <summary>Draws the chunk's triangles with whatever shader is enabled; <see cref="Sync"/> must have run this frame.</summary>
    public unsafe void Draw(BatchChunk chunk)
    {
        if (chunk.GpuState is not Uploaded gpu || chunk.IndexCount == 0) return;
        Rlgl.EnableVertexArray(gpu.Vao);
        Rlgl.DrawVertexArrayElements(0, chunk.IndexCount, null);
        Rlgl.DisableVertexArray();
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
        gpu.Indices = Rlgl.LoadVertexBufferElement(null, chunk.IndexCapacity * sizeof(ushort), true);
        WriteVertices(gpu, chunk, 0, chunk.VertexCount);
        WriteIndices(gpu, chunk, 0, chunk.IndexCount);
        Rlgl.DisableVertexArray();
        return gpu;
    }

    private void Patch(Uploaded gpu, BatchChunk chunk)
    {
        var (vertices, indices) = chunk.TakeDirty();
        // The index buffer belongs to the vertex array: bind it so the update lands there.
        Rlgl.EnableVertexArray(gpu.Vao);
        if (vertices.Count > 0) WriteVertices(gpu, chunk, vertices.Start, vertices.Count);
        if (indices.Count > 0) WriteIndices(gpu, chunk, indices.Start, indices.Count);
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

    private static unsafe void WriteIndices(Uploaded gpu, BatchChunk chunk, int start, int count)
    {
        if (count <= 0) return;
        fixed (ushort* p = &chunk.Indices[start])
            Rlgl.UpdateVertexBufferElements(gpu.Indices, p, count * sizeof(ushort), start * sizeof(ushort));
    }

    public void Dispose()
    {
        foreach (var gpu in live.ToArray()) Free(gpu);
    }
}
