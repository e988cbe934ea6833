using System.Numerics;

namespace SignMower.Platform;

public sealed class BoxCollider : Collider
{
    /// <summary>Size in the object's local space (scaled by the transform).</summary>
    public Vector3 size = Vector3.One;
}
