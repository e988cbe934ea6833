using System.Numerics;

namespace SignMower.Game;

/// <summary>Gives the body on its object one push, with the configured force, on its first frame.</summary>
public class PushOnce : Script
{
    public Vector3 force;

    protected override void OnFirstFrame() => Get<Body>()?.AddForce(force);
}
