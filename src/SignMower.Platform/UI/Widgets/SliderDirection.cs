/*
 * Picks the axis a slider's fraction runs along and which end is zero.
 */
namespace SignMower.Platform.UI.Widgets;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
