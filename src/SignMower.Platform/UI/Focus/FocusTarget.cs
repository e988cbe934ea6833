namespace SignMower.Platform.UI.Focus;

/// <summary>A control the keys can reach, with the screen rectangle (pixels, y up) its pointer target covers.</summary>
public readonly record struct FocusTarget(Control Control, Rect Rect);
