using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The privacy consent, asked once. Unlike the other panels it is not hidden when covered or closed
/// through the panel manager: its own accept control hides it after recording the consent.
/// </summary>
public class UserPrivacy : BasePanel
{
    public override void OnEnter() => SceneObject.SetActive(true);

    public override void OnRecovery() => SceneObject.SetActive(true);

    // The start screen is opened right after this panel at start-up; this one must be drawn above it.
    protected override void OnFirstFrame() => Transform.BringToFront();

    /// <summary>Bound to the accept control.</summary>
    public void AagreeUserPrivacy() => Settings.Write(SaveKeys.UserPrivacy, 1);
}
