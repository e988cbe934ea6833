using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>
/// A body that moves: kinematic (moved by code) or falling under gravity when nothing holds it up.
/// Every collider on its object and its descendants (down to another body) moves with it.
/// </summary>
public sealed class Body : Component
{
    public bool MovesByScript;
    public bool Falls = true;
    public Vector3 Velocity;
    public float Mass = 1f;

    [NonSerialized] internal PhysicsWorld? world;

    /// <summary>Indices into the world's moving colliders, refilled every step.</summary>
    [NonSerialized] internal readonly List<int> colliders = new(2);

    /// <summary>
    /// A force that acts for one physics step: the velocity changes at once by force × 0.02 s / mass, and the
    /// body moves by it from the next step on (so a push given on the first frame moves it in its first
    /// step). Kinematic bodies are moved by code only and ignore it.
    /// </summary>
    public void AddForce(Vector3 force)
    {
        if (MovesByScript) return;
        Velocity += force * (FrameClock.StepLength / MathF.Max(Mass, 1e-4f));
    }

    internal override void OnAttached()
    {
        world = owner.engine!.System<PhysicsWorld>();
        world.RegisterBody(this);
    }

    internal override void OnRemoved() => world?.UnregisterBody(this);
}
