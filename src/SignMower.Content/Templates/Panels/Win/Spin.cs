using System.Numerics;

namespace SignMower.Content;

/// <summary>Turns the element slowly about its centre, for as long as it is shown.</summary>
public sealed class Spin : Script
{
    /// <summary>Degrees per second, clockwise when negative.</summary>
    public float Speed = -30f;

    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, (e.Z + Speed * Clock.FrameSeconds) % 360f);
    }
}
