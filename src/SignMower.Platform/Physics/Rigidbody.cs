using System.Numerics;

namespace SignMower.Platform;

/// <summary>A body that moves: kinematic (moved by code) or falling under gravity when nothing holds it up.</summary>
public sealed class Rigidbody : Component
{
    public bool isKinematic;
    public bool useGravity = true;
    public Vector3 velocity;
    public float mass = 1f;

    public void AddForce(Vector3 force) => velocity += force / MathF.Max(mass, 1e-4f);
}
