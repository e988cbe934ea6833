using System.Numerics;

namespace SignMower.Platform.Input;

/// <summary>The first connected gamepad as one frame saw it; not connected and at rest when there is none.</summary>
public sealed class GamepadState
{
    public bool Connected { get; set; }

    /// <summary>The left stick, each axis −1…1, y up (pushed away from the player is +y).</summary>
    public Vector2 LeftStick { get; set; }

    public HashSet<PadButton> Buttons { get; } = new();

    public void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        LeftStick = other.LeftStick;
        Buttons.Clear();
        Buttons.UnionWith(other.Buttons);
    }
}
