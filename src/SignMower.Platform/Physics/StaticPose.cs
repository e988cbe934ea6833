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
        var t = c.transform;
        return new StaticPose
        {
            Parent = t.parentTransform,
            LocalPosition = t.localPosition,
            LocalRotation = t.localRotation,
            LocalScale = t.localScale,
            Center = c.center,
            Dimensions = c.Dimensions,
        };
    }

    public readonly bool Matches(Collider c, Transform t)
    {
        return ReferenceEquals(t.parentTransform, Parent)
            && t.localPosition == LocalPosition
            && t.localRotation == LocalRotation
            && t.localScale == LocalScale
            && c.center == Center
            && c.Dimensions == Dimensions;
    }
}
