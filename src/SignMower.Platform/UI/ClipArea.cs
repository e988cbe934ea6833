namespace SignMower.Platform.UI;

/// <summary>Clips drawing and pointer hits of everything below to this element's rectangle.</summary>
public sealed class ClipArea : SwitchableComponent
{
}
