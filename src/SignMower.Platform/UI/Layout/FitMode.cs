namespace SignMower.Platform.UI.Layout;

public enum FitMode
{
    None,
    /// <summary>The size the element's layout group needs for its children.</summary>
    Preferred,
}
