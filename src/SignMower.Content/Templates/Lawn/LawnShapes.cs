using System.Numerics;

namespace SignMower.Content;

/// <summary>Sizes shared by the lawn's pieces and the mower's blade, which must reach them.</summary>
public static class LawnShapes
{
    /// <summary>The trigger box of a tuft or a weed, standing on the ground: about one cell of the grid.</summary>
    public static readonly Vector3 TuftBox = new(0.08f, 0.3f, 0.16f);

    /// <summary>
    /// Grass farther than this from the camera shows every second tuft: far rows are small on the screen and
    /// still read as a full lawn, while the rows around the mower keep every blade.
    /// </summary>
    public const float ThinBeyond = 12.5f;

    /// <summary>
    /// Grass and weeds farther than this from the camera, and away from the mower, take their simpler far
    /// shapes: a few pixels on the screen, where the near shapes' extra triangles would not show.
    /// </summary>
    public const float SimplifyBeyond = ThinBeyond;
}
