namespace SignMower.Platform.UI.Layout;

/// <summary>Sizes its element to what the layout group on it needs (a scroll view's content, typically).</summary>
public sealed class FitToContent : SwitchableComponent
{
    public FitMode Horizontal;
    public FitMode Vertical;
}
