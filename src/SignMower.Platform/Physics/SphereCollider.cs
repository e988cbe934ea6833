using System.Numerics;

namespace SignMower.Platform;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local space, scaled by the largest axis of the transform's scale.</summary>
    public float radius = 0.5f;

    internal override Vector3 Dimensions => new(radius, 0f, 0f);

    internal override ColliderShape ComputeShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        return ColliderShape.Sphere(t.TransformPoint(center), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
