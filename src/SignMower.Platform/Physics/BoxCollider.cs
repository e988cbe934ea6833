using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>An oriented box: <see cref="Collider.Center"/> and <see cref="Size"/> in local space, turned and scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Size in the object's local space (scaled by the transform).</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeEdited(); }
    }

    private Vector3 size = Vector3.One;

    internal override Vector3 Dimensions => Size;

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var world = t.ToWorldPoint(Center);
        return ColliderShape.Box(world, t.Rotation, Size * t.WorldScale * 0.5f);
    }
}
