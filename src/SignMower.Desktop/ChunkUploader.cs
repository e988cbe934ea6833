using Raylib_cs;
using SignMower.Platform;
using RlMesh = Raylib_cs.Mesh;

namespace SignMower.Desktop;

/// <summary>
/// Keeps the GPU copy of each static batch in step with its arrays: a whole new buffer when the chunk grew
/// (a GL buffer cannot grow once made), otherwise only the changed vertex and index ranges.
/// </summary>
internal sealed class ChunkUploader : IDisposable
{
    private sealed class Uploaded
    {
        public RlMesh Mesh;
        public int Generation;
    }

    private readonly List<Uploaded> live = new();

    /// <summary>The mesh to draw for the chunk, sized to what it uses.</summary>
    public RlMesh Sync(BatchChunk chunk)
    {
        var gpu = chunk.GpuState as Uploaded;
        if (gpu is null || gpu.Generation != chunk.Generation)
        {
            if (gpu is not null) Free(gpu);
            gpu = new Uploaded { Mesh = UploadWhole(chunk), Generation = chunk.Generation };
            live.Add(gpu);
            chunk.GpuState = gpu;
            chunk.TakeDirty();
        }
        else if (chunk.HasDirty)
        {
            Patch(gpu.Mesh, chunk);
        }
        var draw = gpu.Mesh;
        draw.VertexCount = chunk.VertexCount;
        draw.TriangleCount = chunk.IndexCount / 3;
        return draw;
    }

    public void Release(BatchChunk chunk)
    {
        if (chunk.GpuState is Uploaded gpu) Free(gpu);
        chunk.GpuState = null;
    }

    private void Free(Uploaded gpu)
    {
        if (!live.Remove(gpu)) return;
        Raylib.UnloadMesh(gpu.Mesh);
    }

    private static unsafe RlMesh UploadWhole(BatchChunk chunk)
    {
        // Buffers are made at the chunk's full capacity so later additions patch them in place.
        var rl = new RlMesh(chunk.VertexCapacity, chunk.IndexCapacity / 3);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        rl.AllocColors();
        rl.AllocIndices();
        chunk.Positions.AsSpan().CopyTo(new Span<float>(rl.Vertices, chunk.VertexCapacity * 3));
        chunk.Normals.AsSpan().CopyTo(new Span<float>(rl.Normals, chunk.VertexCapacity * 3));
        chunk.TexCoords.AsSpan().CopyTo(new Span<float>(rl.TexCoords, chunk.VertexCapacity * 2));
        chunk.Colors.AsSpan().CopyTo(new Span<byte>(rl.Colors, chunk.VertexCapacity * 4));
        chunk.Indices.AsSpan(0, rl.TriangleCount * 3).CopyTo(new Span<ushort>(rl.Indices, rl.TriangleCount * 3));
        Raylib.UploadMesh(ref rl, true);
        return rl;
    }

    private static unsafe void Patch(RlMesh rl, BatchChunk chunk)
    {
        var (vertices, indices) = chunk.TakeDirty();
        if (vertices.Count > 0)
        {
            Update(rl, RlMesh.VboIdIndexVertices, chunk.Positions, vertices.Start * 3, vertices.Count * 3);
            Update(rl, RlMesh.VboIdIndexNormals, chunk.Normals, vertices.Start * 3, vertices.Count * 3);
            Update(rl, RlMesh.VboIdIndexTexCoords, chunk.TexCoords, vertices.Start * 2, vertices.Count * 2);
            Update(rl, RlMesh.VboIdIndexColors, chunk.Colors, vertices.Start * 4, vertices.Count * 4);
        }
        if (indices.Count > 0)
            Update(rl, RlMesh.VboIdIndexIndices, chunk.Indices, indices.Start, indices.Count);
    }

    /// <summary>Copies <paramref name="count"/> elements from <paramref name="start"/> into the same place of one GL buffer.</summary>
    private static unsafe void Update<T>(RlMesh rl, int buffer, T[] source, int start, int count) where T : unmanaged
    {
        fixed (T* p = &source[start])
            Raylib.UpdateMeshBuffer(rl, buffer, p, count * sizeof(T), start * sizeof(T));
    }

    public void Dispose()
    {
        foreach (var gpu in live) Raylib.UnloadMesh(gpu.Mesh);
        live.Clear();
    }
}
