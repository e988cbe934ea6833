namespace SignMower.Desktop;

/// <summary>
/// One copy of a static batch's triangles at one level of detail (see <see cref="ChunkLevels"/>): indices in
/// the copy's own vertex numbering, and for each of its vertices the chunk's vertex it stands for.
/// </summary>
internal sealed class ChunkLevel
{
    public ushort[] Indices { get; private set; } = new ushort[3072];

    public int IndexCount { get; private set; }

    /// <summary>The chunk's vertex behind each of the copy's, in the copy's order.</summary>
    public ushort[] Vertices { get; private set; } = new ushort[1024];

    public int VertexCount { get; private set; }

    /// <summary>Empties the copy, with room for <paramref name="indices"/> indices (and as many vertices).</summary>
    public void Clear(int indices)
    {
        if (Indices.Length < indices) Indices = new ushort[Math.Max(indices, Indices.Length * 2)];
        if (Vertices.Length < indices) Vertices = new ushort[Math.Max(indices, Vertices.Length * 2)];
        IndexCount = VertexCount = 0;
    }

    /// <summary>Appends the triangle at <paramref name="first"/> of <paramref name="source"/>, still in the chunk's numbering.</summary>
    public void AddTriangle(ushort[] source, int first)
    {
        var into = Indices;
        into[IndexCount] = source[first];
        into[IndexCount + 1] = source[first + 1];
        into[IndexCount + 2] = source[first + 2];
        IndexCount += 3;
    }

    public void AddVertex(ushort chunkVertex) => Vertices[VertexCount++] = chunkVertex;
}
