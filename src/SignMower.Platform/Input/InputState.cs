namespace SignMower.Platform;

/// <summary>
/// The input of the current and the previous frame. Hosts write <see cref="Next"/> at any time; it becomes
/// the current frame in the next frame's input phase, so scripted input applies exactly at a frame boundary.
/// </summary>
public sealed class InputState
{
    public InputFrame Next { get; } = new();
    public InputFrame Current { get; } = new();
    public InputFrame Previous { get; } = new();

    internal void Advance()
    {
        Previous.CopyFrom(Current);
        Current.CopyFrom(Next);
        // Typed text is an event, not a state: it is delivered once.
        Next.TypedText = "";
    }

    public bool IsKeyHeld(Key key) => Current.Keys.Contains(key);
    public bool WasKeyPressed(Key key) => Current.Keys.Contains(key) && !Previous.Keys.Contains(key);
    public bool WasKeyReleased(Key key) => !Current.Keys.Contains(key) && Previous.Keys.Contains(key);
    public bool PointerDown => Current.PointerPressed && !Previous.PointerPressed;
    public bool PointerUp => !Current.PointerPressed && Previous.PointerPressed;
}
