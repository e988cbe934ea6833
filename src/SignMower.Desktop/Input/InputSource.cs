using System.Numerics;
using System.Text;
using Raylib_cs;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// Reads the keyboard and the mouse once a frame into the engine's next input frame: keys as Key, the
/// mouse as the pointer (and, while pressed, as touch 0) in pixels from the bottom-left corner, its wheel, typed text,
/// and the window's size as the screen size. A press or a release is passed on even when it came and went
/// between two reads (see <see cref="MouseClicks"/>), and so is a key tapped between two reads. The first connected gamepad gives its left stick
/// (turned y up) and its held buttons.
/// </summary>
internal sealed class InputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.Raylib, k => k.Key);
    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];
    // raylib numbers the pads it sees; the first connected one plays.
    private const int PadSlots = 4;
    private readonly StringBuilder typed = new();
    private readonly List<KeyboardKey> tappedKeys = new();

    /// <summary>Call once the window is open.</summary>
    public InputSource() => MouseClicks.Listen();

    /// <summary>The presses since the last call (see <see cref="FrameTaps"/>); its key list is reused by the next call.</summary>
    public FrameTaps Take()
    {
        tappedKeys.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) tappedKeys.Add((KeyboardKey)k);
        var (down, up) = MouseClicks.Listening
            ? MouseClicks.Take()
            : ((bool)Raylib.IsMouseButtonPressed(MouseButton.Left), (bool)Raylib.IsMouseButtonReleased(MouseButton.Left));
        return new FrameTaps(down, up, tappedKeys);
    }

    /// <param name="taps">The frame's presses, from <see cref="Take"/>.</param>
    public void Poll(Engine engine, FrameTaps taps)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        engine.ScreenWidth = width;
        engine.ScreenHeight = height;

        var next = engine.Input.Next;
        next.Keys.Clear();
        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) next.Keys.Add(key);
        // A key tapped between two reads is up again by now: it still counts as held for this one frame.
        foreach (var k in taps.Keys)
            if (KeyOf.TryGetValue(k, out var tapped)) next.Keys.Add(tapped);

        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, height - mouse.Y);
        bool pressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        next.PointerPosition = position;
        next.PointerPressed = pressed;
        // Added to what is there: a host may poll more than once before the engine reads the frame.
        next.PointerWentDown |= taps.WentDown;
        next.PointerWentUp |= taps.WentUp;
        // raylib's wheel grows away from the player, as ours does.
        next.Wheel += Raylib.GetMouseWheelMove();
        next.Touches.Clear();
        if (pressed) next.Touches.Add(new PointerState(0, position, true));

        ReadPad(next.Gamepad);

        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.Append(char.ConvertFromUtf32(c));
        if (typed.Length > 0) next.TypedText += typed.ToString();
    }

    private static void ReadPad(GamepadState pad)
    {
        pad.Buttons.Clear();
        pad.Connected = false;
        pad.LeftStick = Vector2.Zero;
        for (int slot = 0; slot < PadSlots; slot++)
        {
            if (!Raylib.IsGamepadAvailable(slot)) continue;
            pad.Connected = true;
            // raylib's stick y grows towards the player; ours grows away, like the screen's y.
            pad.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
            foreach (var (button, raylib) in PadButtons)
                if (Raylib.IsGamepadButtonDown(slot, raylib)) pad.Buttons.Add(button);
            return;
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Enter, KeyboardKey.Enter));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.Backspace, KeyboardKey.Backspace));
        list.Add((Key.Tab, KeyboardKey.Tab));
        list.Add((Key.ArrowUp, KeyboardKey.Up));
        list.Add((Key.ArrowDown, KeyboardKey.Down));
        list.Add((Key.ArrowLeft, KeyboardKey.Left));
        list.Add((Key.ArrowRight, KeyboardKey.Right));
        list.Add((Key.LeftShift, KeyboardKey.LeftShift));
        list.Add((Key.RightShift, KeyboardKey.RightShift));
        list.Add((Key.LeftControl, KeyboardKey.LeftControl));
        list.Add((Key.RightControl, KeyboardKey.RightControl));
        list.Add((Key.PageUp, KeyboardKey.PageUp));
        list.Add((Key.PageDown, KeyboardKey.PageDown));
        list.Add((Key.Home, KeyboardKey.Home));
        list.Add((Key.End, KeyboardKey.End));
        return list.ToArray();
    }
}
