namespace SignMower.Platform;

public enum FitMode
{
    None,
    /// <summary>The size the element's layout group needs for its children.</summary>
    Preferred,
}
