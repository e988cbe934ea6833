using System.Numerics;

namespace SignMower.Platform.Input;

/// <summary>The game's view of the keyboard, the mouse and the touches of this frame.</summary>
public static class PlayerInput
{
    private static InputState State => Engine.RequireCurrent().Input;

    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);
    public static bool WasKeyPressed(Key key) => State.WasKeyPressed(key);
    public static bool WasKeyReleased(Key key) => State.WasKeyReleased(key);

    /// <summary>Button 0 is the pointer (left mouse button or the first touch).</summary>
    public static bool IsPointerHeld(int button) => button == 0 && State.Current.PointerPressed;
    public static bool WasPointerPressed(int button) => button == 0 && State.PointerDown;
    public static bool WasPointerReleased(int button) => button == 0 && State.PointerUp;

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static Vector3 PointerPosition => new(State.Current.PointerPosition, 0f);

    /// <summary>Any key or pointer button held this frame.</summary>
    public static bool AnyHeld => State.Current.Keys.Count > 0 || State.Current.PointerPressed || State.Current.Touches.Count > 0;

    public static int TouchCount => State.Current.Touches.Count;
    public static PointerState GetTouch(int index) => State.Current.Touches[index];
    public static string TypedText => State.Current.TypedText;
}
