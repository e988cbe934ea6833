using System.Numerics;

namespace SignMower.Platform;

/// <summary>An oriented box: <see cref="Collider.center"/> and <see cref="size"/> in local space, turned and scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Size in the object's local space (scaled by the transform).</summary>
    public Vector3 size = Vector3.One;

    internal override Vector3 Dimensions => size;

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        var world = t.TransformPoint(center);
        return ColliderShape.Box(world, t.rotation, size * t.lossyScale * 0.5f);
    }
}
