namespace SignMower.Platform;

/// <summary>How much of a piece of a static batch is drawn, fullest first (see <see cref="DetailChoice"/>).</summary>
public enum DetailLevel
{
    /// <summary>Every triangle.</summary>
    Whole,

    /// <summary>Every second renderer: beyond the material's <see cref="Material.ThinBeyond"/>.</summary>
    Half,

    /// <summary>Of those, every second triangle (two blades of a grass tuft's four): thinned and away from the mower too.</summary>
    Sparse,
}
