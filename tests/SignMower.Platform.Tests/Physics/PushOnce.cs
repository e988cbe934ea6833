using System.Numerics;

namespace SignMower.Platform.Tests.Physics;

/// <summary>Pushes its object's body once, on its first frame.</summary>
internal sealed class PushOnce : Script
{
    public Vector3 force;

    protected override void OnFirstFrame() => Get<Body>()!.AddForce(force);
}
