using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// One graphic as the renderer draws it this frame, in screen pixels (y up). <see cref="Rect"/> is the
/// element's rectangle before <see cref="Rotation"/> (degrees, counter-clockwise about <see cref="Pivot"/>).
/// </summary>
/// <param name="Color">The graphic's colour with the cross-fade, canvas group and press/disabled tints applied.</param>
/// <param name="Clip">Drawing outside this rectangle is cut off (scroll views, masks).</param>
/// <param name="UnitScale">Screen pixels per canvas unit along x and y, for font sizes, corner radii and shadows.</param>
public readonly record struct UiDrawItem(Graphic Graphic, Rect Rect, Vector2 Pivot, float Rotation, Color Color, Rect Clip, Vector2 UnitScale);
