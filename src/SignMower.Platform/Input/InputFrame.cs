using System.Numerics;

namespace SignMower.Platform.Input;

/// <summary>What the input devices held during one frame.</summary>
public sealed class InputFrame
{
    public HashSet<Key> Keys { get; } = new();
    public Vector2 PointerPosition { get; set; }
    /// <summary>Held when the frame's input was read.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>
    /// The pointer went down during the frame, even if it came up again before the input was read (a quick
    /// tap). Like typed text it is an event, delivered once.
    /// </summary>
    public bool PointerWentDown { get; set; }

    /// <summary>The pointer came up during the frame, even if it went down again before the input was read.</summary>
    public bool PointerWentUp { get; set; }

    /// <summary>Notches the mouse wheel turned during the frame, positive away from the player (scrolling up); an event, delivered once.</summary>
    public float Wheel { get; set; }
    public List<PointerState> Touches { get; } = new();
    public string TypedText { get; set; } = "";
    public GamepadState Gamepad { get; } = new();

    public void CopyFrom(InputFrame other)
    {
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        PointerPosition = other.PointerPosition;
        PointerPressed = other.PointerPressed;
        PointerWentDown = other.PointerWentDown;
        PointerWentUp = other.PointerWentUp;
        Wheel = other.Wheel;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TypedText = other.TypedText;
        Gamepad.CopyFrom(other.Gamepad);
    }
}
