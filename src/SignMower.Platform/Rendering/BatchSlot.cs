using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>Where one static renderer's triangles sit in a batch, and what they were built from.</summary>
internal sealed class BatchSlot
{
    public BatchSlot(BatchChunk chunk, MeshRenderer renderer, int vertexStart, int vertexCount, int indexStart, int indexCount, int nearIndexCount)
    {
        NearIndexCount = nearIndexCount;
        Chunk = chunk;
        Renderer = renderer;
        VertexStart = vertexStart;
        VertexCount = vertexCount;
        IndexStart = indexStart;
        IndexCount = indexCount;
    }

    public BatchChunk Chunk { get; }
    public MeshRenderer Renderer { get; }
    public int VertexStart { get; }
    public int VertexCount { get; }
    public int IndexStart { get; }
    public int IndexCount { get; }

    /// <summary>The first of its indices, the near shape; the far shape follows them.</summary>
    public int NearIndexCount { get; }

    /// <summary>Its triangles are in the index buffer (not zeroed out).</summary>
    public bool Shown { get; set; }

    /// <summary>The frame of the last sync that found its renderer among the scene's static ones.</summary>
    public int SeenStamp { get; set; }

    /// <summary>Gave its place up; the renderer gets a new one if it is batched again.</summary>
    public bool Freed { get; set; }

    /// <summary>Its position counts in the chunk's centre.</summary>
    public bool Placed { get; set; }

    public Vector3 Centre { get; set; }

    public Material? Material { get; set; }
    public Mesh? Mesh { get; set; }
    public int MeshVersion { get; set; }
    public Transform? Parent { get; set; }
    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; }
}
