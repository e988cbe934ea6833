
namespace SignMower.Game;

/// <summary>
/// The privacy consent, asked once. Unlike the other panels it is not hidden when covered or closed
/// through the panel manager: its own accept control hides it after recording the consent. The start screen,
/// opened right after it at start-up, puts it back on top.
/// </summary>
public class UserPrivacy : BasePanel
{
    public override void OnEnter() => SceneObject.IsActive = true;

    public override void OnRecovery() => SceneObject.IsActive = true;

    /// <summary>Bound to the accept control.</summary>
    public void AagreeUserPrivacy() => Settings.Write(SaveKeys.UserPrivacy, 1);
}
