namespace SignMower.Desktop;

/// <summary>A range of indices in an index buffer.</summary>
internal readonly record struct IndexRange(int Start, int Count);
