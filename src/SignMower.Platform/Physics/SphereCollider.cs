namespace SignMower.Platform;

public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local space, scaled by the largest axis of the transform's scale.</summary>
    public float radius = 0.5f;
}
