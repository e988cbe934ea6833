using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Chooses how much of a piece of a static batch to draw from its box: a material that thins (see
/// <see cref="Material.ThinBeyond"/>) draws every second renderer farther from the camera than that; one
/// that simplifies (see <see cref="Material.SimplifyBeyond"/>) draws its meshes' far shapes farther than
/// that — but a thinned piece keeps its near shapes round the mower (across the ground): the eye is on the
/// mower, and the rows round it stay as full as the far view allows.
/// </summary>
public static class DetailChoice
{
    /// <summary>Thinned pieces farther than this from the mower (world x and z) may take their far shape.</summary>
    public const float SparseBeyond = 1.5f;

    /// <param name="mower">Where the mower is, or null when there is none: thinned pieces keep their near shapes then.</param>
    public static DetailLevel For(Vector3 boundsMin, Vector3 boundsMax, Vector3 eye, Vector3? mower, float thinBeyond, float simplifyBeyond)
    {
        float eyeSquared = Vector3.DistanceSquared(eye, Vector3.Clamp(eye, boundsMin, boundsMax));
        bool thin = thinBeyond > 0f && eyeSquared > thinBeyond * thinBeyond;
        bool simple = simplifyBeyond > 0f && eyeSquared > simplifyBeyond * simplifyBeyond
            && (!thin || (mower is { } m && AwayFrom(m, boundsMin, boundsMax)));
        return thin ? (simple ? DetailLevel.Sparse : DetailLevel.Half) : (simple ? DetailLevel.Simple : DetailLevel.Whole);
    }

    /// <summary>Whether <see cref="For"/> can ever give <paramref name="level"/> for a material with these distances.</summary>
    public static bool CanChoose(DetailLevel level, float thinBeyond, float simplifyBeyond)
    {
        bool thins = thinBeyond > 0f, simplifies = simplifyBeyond > 0f;
        return level switch
        {
            DetailLevel.Whole => true,
            DetailLevel.Half => thins,
            // Far enough to simplify is far enough to thin too, unless it simplifies nearer than it thins.
            DetailLevel.Simple => simplifies && (!thins || simplifyBeyond < thinBeyond),
            _ => thins && simplifies,
        };
    }

    private static bool AwayFrom(Vector3 mower, Vector3 boundsMin, Vector3 boundsMax)
    {
        var ground = new Vector2(mower.X, mower.Z);
        var nearest = Vector2.Clamp(ground, new Vector2(boundsMin.X, boundsMin.Z), new Vector2(boundsMax.X, boundsMax.Z));
        return Vector2.DistanceSquared(ground, nearest) > SparseBeyond * SparseBeyond;
    }
}
