/*
 * Lists two horizontal and two vertical directions; LeftToRight is the default, 0.
 */
namespace SignMower.Platform;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
