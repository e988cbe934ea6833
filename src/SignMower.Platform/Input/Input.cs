using System.Numerics;

namespace SignMower.Platform;

/// <summary>The game's view of the keyboard, the mouse and the touches of this frame.</summary>
public static class Input
{
    private static InputState State => Engine.RequireCurrent().Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>Button 0 is the pointer (left mouse button or the first touch).</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.Current.PointerPressed;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerUp;

    /// <summary>Pointer position in pixels, origin bottom-left, y up.</summary>
    public static Vector3 mousePosition => new(State.Current.PointerPosition, 0f);

    /// <summary>Any key or pointer button held this frame.</summary>
    public static bool anyKey => State.Current.Keys.Count > 0 || State.Current.PointerPressed || State.Current.Touches.Count > 0;

    public static int touchCount => State.Current.Touches.Count;
    public static PointerState GetTouch(int index) => State.Current.Touches[index];
    public static string inputString => State.Current.TypedText;
}
