namespace SignMower.Game;

/// <summary>
/// The way out of a level that the failure screens' retry and the pause card share: the camera back over
/// the menus, the start screen, and the unlocked level (or the own lawn being played) loaded again from
/// scratch. Nothing is paid or counted, so a level left this way changes no progress.
/// </summary>
public static class LevelRetry
{
    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    public static void BackToStart(UIManager ui)
    {
        // A fall or a pause leaves the level in play: end it as a loss does, so the start screen shows no joystick.
        Info.enableMove = false;
        LevelManager.ShowJoystick(false);
        var move = MenuView.TurnCameraBack();
        ui.PushPanel(PanelType.Login);
        // The camera stands over the menus at once; only its turn takes its half second.
        move?.Finish();
        Info.gameStatc = GameStatc.MainUI;
        // A retry of the player's own lawn is that lawn again, not the next of the 120.
        var own = LevelManager.Instance.OwnLawnCur;
        LevelManager.Instance.OnInit(Info.UnlockLevel);
        if (own is not null) LevelManager.Instance.PlayOwnLawn(own);
    }
}
