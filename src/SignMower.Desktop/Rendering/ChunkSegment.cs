using System.Numerics;

namespace SignMower.Desktop;

/// <summary>A run of a static batch's triangles: where it sits in each level's copy, and the box around it.</summary>
internal readonly record struct ChunkSegment(IndexRange Whole, IndexRange Half, IndexRange Simple, IndexRange Sparse, Vector3 Min, Vector3 Max)
{
    public IndexRange At(DetailLevel level) => level switch
    {
        DetailLevel.Whole => Whole,
        DetailLevel.Half => Half,
        DetailLevel.Simple => Simple,
        _ => Sparse,
    };
}
