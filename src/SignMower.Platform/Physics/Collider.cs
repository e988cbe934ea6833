using System.Numerics;

namespace SignMower.Platform;

/// <summary>A collision volume; a trigger reports overlaps instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center;

    public Rigidbody? attachedRigidbody => gameObject.GetComponent<Rigidbody>();
}
