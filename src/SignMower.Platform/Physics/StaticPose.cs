using System.Numerics;

namespace SignMower.Platform;

/// <summary>What a static collider's world shape was computed from; any difference means it moved or changed.</summary>
internal struct StaticPose
{
    public Transform? Parent;
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
    public Vector3 Center;
    public Vector3 Dimensions;

    public static StaticPose Of(Collider c)
    {
        var t = c.Transform;
        return new StaticPose
        {
            Parent = t.parentTransform,
            LocalPosition = t.LocalPosition,
            LocalRotation = t.LocalRotation,
            LocalScale = t.LocalScale,
            Center = c.Center,
            Dimensions = c.Dimensions,
        };
    }

    public readonly bool Matches(Collider c, Transform t)
    {
        return ReferenceEquals(t.parentTransform, Parent)
            && t.LocalPosition == LocalPosition
            && t.LocalRotation == LocalRotation
            && t.LocalScale == LocalScale
            && c.Center == Center
            && c.Dimensions == Dimensions;
    }
}
