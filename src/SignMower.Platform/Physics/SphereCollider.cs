using System.Numerics;

namespace SignMower.Platform.Physics;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local space, scaled by the largest axis of the transform's scale.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; ShapeEdited(); }
    }

    private float radius = 0.5f;

    internal override Vector3 Dimensions => new(Radius, 0f, 0f);

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var scale = Vector3.Abs(t.WorldScale);
        return ColliderShape.Sphere(t.ToWorldPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
