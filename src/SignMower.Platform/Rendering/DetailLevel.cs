namespace SignMower.Platform.Rendering;

/// <summary>How much of a piece of a static batch is drawn (see <see cref="DetailChoice"/>).</summary>
public enum DetailLevel
{
    /// <summary>Every renderer in its near shape.</summary>
    Whole,

    /// <summary>Every second renderer: beyond the material's <see cref="Material.ThinBeyond"/>.</summary>
    Half,

    /// <summary>Every renderer in its far shape (see <see cref="Mesh.FarTriangles"/>): beyond the material's <see cref="Material.SimplifyBeyond"/> and away from the mower.</summary>
    Simple,

    /// <summary>Every second renderer in its far shape: both.</summary>
    Sparse,
}
