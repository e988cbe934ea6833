
namespace SignMower.Game;

/// <summary>A screen that Escape or the pad's east button can put away, the way its own button does.</summary>
public interface IClosable
{
    /// <summary>The button that closes the screen or gives it up; null when it has none.</summary>
    Button? CloseButton { get; }
}
