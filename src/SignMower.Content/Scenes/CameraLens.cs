
namespace SignMower.Content;

/// <summary>
/// Zooms the main camera with its height over the lawn, so that every view the game puts it in is framed
/// for the lawn: high up at the menu view the lens is long and the land fills the portrait screen; low
/// over the mower in play (and at the win view, as high) it is wide enough for the whole lawn ahead.
/// Between the two stops the angle follows the height, so the opening flight, the win swing and the return
/// to the menu zoom as they move. The angles are for a 9:16 portrait screen; a narrower one keeps their
/// width, a wider one (landscape) their height.
/// </summary>
public sealed class CameraLens : Script
{
    public Camera view = null!;

    /// <summary>At this height and below, the wide angle of play.</summary>
    public float lowHeight;
    public float lowAngle;

    /// <summary>At this height and above, the long lens of the menu view.</summary>
    public float highHeight;
    public float highAngle;

    /// <summary>Width over height of the screen the angles are authored for.</summary>
    public const float AuthoredAspect = 9f / 16f;

    protected override void OnAfterFrame() => view.FieldOfView = AngleFor(Transform.Position.Y, view.Aspect);

    /// <summary>The vertical field of view for a camera at <paramref name="height"/> on a screen of <paramref name="aspect"/>.</summary>
    public float AngleFor(float height, float aspect)
    {
        float t = highHeight > lowHeight ? Math.Clamp((height - lowHeight) / (highHeight - lowHeight), 0f, 1f) : 0f;
        float angle = lowAngle + (highAngle - lowAngle) * t;
        if (aspect >= AuthoredAspect || aspect <= 0f) return angle;
        // A narrower screen than authored: keep the horizontal angle, so the lawn's width still fits.
        float halfTan = MathF.Tan(angle * MathF.PI / 360f) * AuthoredAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }
}
