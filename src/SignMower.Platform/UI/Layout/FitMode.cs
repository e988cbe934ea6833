namespace SignMower.Platform;

public enum FitMode
{
    Unconstrained,
    /// <summary>The size the element's layout group needs for its children.</summary>
    PreferredSize,
}
