using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// Keeps a button's caption centred in the room its badge leaves: over the whole button while the badge is
/// hidden, in the part left of it while the badge shows.
/// </summary>
public sealed class CaptionBesideBadge : Script
{
    public UiRect Caption = null!;
    public SceneObject Badge = null!;

    /// <summary>The width at the button's right end that the badge takes while it shows.</summary>
    public float Room;

    protected override void OnAfterFrame()
    {
        float right = Badge.IsActive ? -Room : 0f;
        if (Caption.OffsetMax.X != right) Caption.OffsetMax = new Vector2(right, Caption.OffsetMax.Y);
    }
}
