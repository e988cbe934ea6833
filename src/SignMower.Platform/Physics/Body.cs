using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// A body that moves: kinematic (moved by code) or falling under gravity when nothing holds it up.
/// Every collider on its object and its descendants (down to another body) moves with it.
/// </summary>
public sealed class Body : Component
{
    public bool IsKinematic;
    public bool UsesGravity = true;
    public Vector3 Velocity;
    public float Mass = 1f;

    [NonSerialized] internal PhysicsWorld? world;

    /// <summary>Indices into the world's moving colliders, refilled every step.</summary>
    [NonSerialized] internal readonly List<int> colliders = new(2);

    public void AddForce(Vector3 force) => Velocity += force / MathF.Max(Mass, 1e-4f);

    internal override void OnAttached()
    {
        world = owner.engine!.System<PhysicsWorld>();
        world.RegisterBody(this);
    }

    internal override void OnRemoved() => world?.UnregisterBody(this);
}
