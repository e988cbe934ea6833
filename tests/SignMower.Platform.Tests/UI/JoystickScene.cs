using System.Numerics;

namespace SignMower.Platform.Tests.UI;

/// <summary>A joystick as the game builds it: the knob follows the pointer up to 100 pixels from the pad's centre.</summary>
internal sealed class JoystickScene : Script
{
    public Transform pad = null!;
    public Transform knob = null!;
    private Vector2 centre;

    public void OnDragBegain() => centre = new Vector2(pad.Position.X, pad.Position.Y);

    public void OnDragMove()
    {
        var toPointer = new Vector2(PlayerInput.PointerPosition.X, PlayerInput.PointerPosition.Y) - centre;
        float distance = Math.Clamp(toPointer.Length(), 0f, 100f);
        var at = centre + Vector2.Normalize(toPointer) * distance;
        knob.Position = new Vector3(at, 0);
    }

    public void OnDragEnd() => knob.Position = pad.Position;
}
