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

    /// <summary>
    /// Half the width (x) and depth (z) of the turf a grass tuft lays on the ground far off. The
    /// grid's cells are 0.1 across and 0.2 deep, and far off only every second tuft of a row is drawn, each
    /// jittered by up to 0.08: this wide, the drawn turfs still meet, so standing grass hides the bed and
    /// only a cut shows it.
    /// </summary>
    public static readonly Vector2 GrassTurf = new(0.17f, 0.13f);

    /// <summary>A grass tuft's turf near the camera, where every tuft is drawn: its own cell and the jitter.</summary>
    public static readonly Vector2 GrassTurfNear = new(0.1f, 0.11f);

    /// <summary>A weed's turf: weeds are never thinned, so it only spans its own cell and the jitter.</summary>
    public static readonly Vector2 WeedTurf = new(0.09f, 0.11f);

    /// <summary>
    /// Heights of the turfs over the bed: the weeds' over the grass's where they overlap (so the figure's
    /// edge is crisp), both under the sign plane, which lies over the whole lawn.
    /// </summary>
    public const float GrassTurfHeight = 0.004f, WeedTurfHeight = 0.008f;

    /// <summary>How far the grass's tips move in the wind, and how much its colour wanders.</summary>
    public const float GrassSway = 0.022f, GrassMottle = 0.55f;

    /// <summary>A level's grass material: it leans away from the mower, sways, and thins and simplifies far off.</summary>
    public static Material GrassMaterial(string name, Color color) => new(name, color)
    {
        BendsAway = 0.05f,
        Sways = GrassSway,
        Mottles = GrassMottle,
        ThinBeyond = ThinBeyond,
        SimplifyBeyond = SimplifyBeyond,
    };

    /// <summary>
    /// A flat quad on the ground at <paramref name="height"/>, facing up, on four vertices of its own; returns
    /// the first (the corners go round clockwise from above, so the quad is triangles (0, 1, 2) and (0, 2, 3)).
    /// </summary>
    public static int Turf(MeshBuilder b, Vector2 half, float height, Color color)
    {
        int first = b.AddVertex(new Vector3(-half.X, height, -half.Y), Vector3.UnitY, color);
        b.AddVertex(new Vector3(-half.X, height, half.Y), Vector3.UnitY, color);
        b.AddVertex(new Vector3(half.X, height, half.Y), Vector3.UnitY, color);
        b.AddVertex(new Vector3(half.X, height, -half.Y), Vector3.UnitY, color);
        return first;
    }
}
