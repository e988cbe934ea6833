namespace SignMower.Game;

/// <summary>
/// The panel family: entering and recovering show the panel's object, pausing and exiting hide it,
/// so whatever a panel prepares when it is enabled runs on every open and every recovery.
/// </summary>
public class ShowHidePanel : BasePanel
{
    public override void OnEnter() => Enter();
    public override void OnPause() => Exit();
    public override void OnRecovery() => Enter();
    public override void OnExit() => Exit();

    private void Enter() => SceneObject.IsActive = true;
    private void Exit() => SceneObject.IsActive = false;
}
