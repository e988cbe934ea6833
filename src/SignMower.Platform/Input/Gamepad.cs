using System.Numerics;

namespace SignMower.Platform.Input;

/// <summary>The game's view of the first connected gamepad this frame.</summary>
public static class Gamepad
{
    private static InputState State => Engine.RequireCurrent().Input;

    public static bool IsConnected => State.Current.Gamepad.Connected;

    /// <summary>The left stick, each axis −1…1, y up; zero without a pad.</summary>
    public static Vector2 LeftStick => State.Current.Gamepad.Connected ? State.Current.Gamepad.LeftStick : Vector2.Zero;

    public static bool IsHeld(PadButton button) => State.IsPadHeld(button);
    public static bool WasPressed(PadButton button) => State.WasPadPressed(button);
}
