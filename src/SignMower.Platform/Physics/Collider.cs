using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>
/// A collision volume; a trigger reports overlaps instead of blocking. Only an enabled collider on an
/// object active in the hierarchy takes part. It moves with the nearest <see cref="SignMower.Platform.Physics.Body"/> on its
/// object or an ancestor; without one it is static. See Physics/PHYSICS.md for the step's rules.
/// </summary>
public abstract class Collider : SwitchableComponent
{
    private bool isTrigger;
    private Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; ShapeEdited(); }
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeEdited(); }
    }

    [NonSerialized] internal PhysicsWorld? world;

    /// <summary>Registration order in the world: the tie-breaker that keeps contact delivery deterministic.</summary>
    [NonSerialized] internal int physicsId;

    /// <summary>Bumped whenever the collider stops taking part, so contacts from before it left are forgotten.</summary>
    [NonSerialized] internal int generation;

    [NonSerialized] internal int staticSlot = -1;
    [NonSerialized] internal int moverIndex = -1;
    [NonSerialized] internal bool syncQueued;

    /// <summary>The body this collider moves with: the first one on its object or up its ancestors.</summary>
    public Body? Body
    {
        get
        {
            for (var t = owner.Transform; t is not null; t = t.parentTransform)
            {
                var body = t.SceneObject.Get<Body>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    /// <summary>World-aligned bounds of the volume as it is now (min, max).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var shape = ComputeShape();
            return (shape.Min, shape.Max);
        }
    }

    /// <summary>Enabled, not destroyed, on an object that is active in a running scene.</summary>
    internal bool TakesPart => Enabled && !IsDestroyed && owner.engine is not null && owner.IsActiveInTree;

    /// <summary>The volume in world space from the current transforms.</summary>
    internal abstract ColliderShape ComputeShape();

    /// <summary>The shape's own size numbers (box size, sphere radius), to notice edits on static colliders.</summary>
    internal abstract Vector3 Dimensions { get; }

    /// <summary>A static's size or kind changed: the statics are looked over at the next step.</summary>
    private protected void ShapeEdited()
    {
        if (staticSlot >= 0 && world is not null) world.StaticEdited();
    }

    internal override void OnAttached()
    {
        world = owner.engine!.System<PhysicsWorld>();
        world.Register(this);
    }

    internal override void OnActiveChanged(bool active) => world?.MembershipChanged(this, active);

    internal override void OnEnabledChanged() => world?.MembershipChanged(this, Enabled);

    internal override void OnRemoved() => world?.Unregister(this);
}
