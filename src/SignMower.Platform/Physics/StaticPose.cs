using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>What a static collider's world shape was computed from; any difference means it moved or changed.</summary>
internal struct StaticPose
{
    public Transform? Parent;
    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
    public Vector3 Center;
    public Vector3 Dimensions;

    /// <summary>The transform's <see cref="Transform.poseVersion"/> when the placement above was last seen to hold.</summary>
    public int Version;

    /// <summary>A plain transform: its placement changes only through its setters (an interface rect's follows its anchors too).</summary>
    public bool Plain;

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
            Version = t.poseVersion,
            Plain = t.GetType() == typeof(Transform),
        };
    }

    /// <summary>
    /// True when the collider and its transform are as they were. The transform's version answers for its
    /// placement; only when it moved on are the numbers compared (a placement set to what it was is no move).
    /// </summary>
    public bool Holds(Collider c, Transform t)
    {
        if (c.Center != Center || c.Dimensions != Dimensions) return false;
        if (Plain && t.poseVersion == Version) return true;
        if (!Matches(c, t)) return false;
        Version = t.poseVersion;
        return true;
    }

    private readonly bool Matches(Collider c, Transform t)
    {
        return ReferenceEquals(t.parentTransform, Parent)
            && t.LocalPosition == LocalPosition
            && t.LocalRotation == LocalRotation
            && t.LocalScale == LocalScale
            && c.Center == Center
            && c.Dimensions == Dimensions;
    }
}

