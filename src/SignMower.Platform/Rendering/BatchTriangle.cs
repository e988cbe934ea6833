namespace SignMower.Platform.Rendering;

/// <summary>What a shown triangle of a static batch belongs to (see <see cref="BatchChunk.CopyShownIndices"/>).</summary>
[Flags]
public enum BatchTriangle : byte
{
    None = 0,

    /// <summary>Of its mesh's near shape (<see cref="Mesh.Triangles"/>).</summary>
    Near = 1,

    /// <summary>Of its mesh's far shape: the near one too when the mesh has no other (see <see cref="Mesh.FarTriangles"/>).</summary>
    Far = 2,

    /// <summary>Its renderer is every second one of the chunk, left out where the material thins (see <see cref="Material.ThinBeyond"/>).</summary>
    SecondRenderer = 4,
}
