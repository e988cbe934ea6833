using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Chooses how much of a piece of a static batch to draw from its box: a material that thins (see
/// <see cref="Material.ThinBeyond"/>) draws every second renderer farther from the camera than that, and of
/// those only half the triangles where the box is also away from the mower across the ground — the eye is
/// on the mower, and the rows round it stay as full as the far view allows.
/// </summary>
public static class DetailChoice
{
    /// <summary>Thinned pieces farther than this from the mower (world x and z) are thinned again.</summary>
    public const float SparseBeyond = 2.5f;

    /// <param name="mower">Where the mower is, or null when there is none: nothing is thinned twice then.</param>
    public static DetailLevel For(Vector3 boundsMin, Vector3 boundsMax, Vector3 eye, Vector3? mower, float thinBeyond)
    {
        if (thinBeyond <= 0f || Vector3.DistanceSquared(eye, Vector3.Clamp(eye, boundsMin, boundsMax)) <= thinBeyond * thinBeyond)
            return DetailLevel.Whole;
        if (mower is not { } m) return DetailLevel.Half;
        var ground = new Vector2(m.X, m.Z);
        var nearest = Vector2.Clamp(ground, new Vector2(boundsMin.X, boundsMin.Z), new Vector2(boundsMax.X, boundsMax.Z));
        return Vector2.DistanceSquared(ground, nearest) > SparseBeyond * SparseBeyond ? DetailLevel.Sparse : DetailLevel.Half;
    }
}
