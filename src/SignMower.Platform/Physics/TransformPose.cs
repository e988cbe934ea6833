using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>The local placement of an ancestor of static colliders, to notice when it moves them all.</summary>
internal readonly record struct TransformPose(Transform? Parent, Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale)
{
    public static TransformPose Of(Transform t) => new(t.parentTransform, t.LocalPosition, t.LocalRotation, t.LocalScale);

    public bool Matches(Transform t) =>
        ReferenceEquals(t.parentTransform, Parent) && t.LocalPosition == LocalPosition && t.LocalRotation == LocalRotation && t.LocalScale == LocalScale;
}
