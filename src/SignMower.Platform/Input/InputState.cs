namespace SignMower.Platform.Input;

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
        // Typed text, the pointer's comings and goings and the wheel's turns are events, not states: they are delivered once.
        Next.TypedText = "";
        Next.PointerWentDown = false;
        Next.PointerWentUp = false;
        Next.Wheel = 0f;
    }

    public bool IsKeyHeld(Key key) => Current.Keys.Contains(key);
    public bool WasKeyPressed(Key key) => Current.Keys.Contains(key) && !Previous.Keys.Contains(key);
    public bool WasKeyReleased(Key key) => !Current.Keys.Contains(key) && Previous.Keys.Contains(key);
    public bool IsPadHeld(PadButton button) => Current.Gamepad.Buttons.Contains(button);
    public bool WasPadPressed(PadButton button) => Current.Gamepad.Buttons.Contains(button) && !Previous.Gamepad.Buttons.Contains(button);
    /// <summary>The pointer went down this frame; with <see cref="PointerUp"/> too when it was a tap shorter than a frame.</summary>
    public bool PointerDown => Current.PointerWentDown || (Current.PointerPressed && !Previous.PointerPressed);

    public bool PointerUp => Current.PointerWentUp || (!Current.PointerPressed && Previous.PointerPressed);
}
