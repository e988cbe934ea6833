using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// What the two failure screens share: their retry, which hides the screen, takes the camera back to
/// the menu view, opens the start screen and loads the unlocked level again from scratch. The joystick
/// goes away with the level, as it does when the last life is lost.
/// </summary>
public abstract class FailurePanel : ShowHidePanel
{
    protected static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>Escape gives the screen up as its retry button does, rather than watching the advert.</summary>
    public override Button? CloseButton => Transform.Find("Card/RetryButton")?.SceneObject.Get<Button>();

    /// <summary>Bound to the retry button.</summary>
    public virtual void RetryGame()
    {
        SceneObject.SetActive(false);
        // A fall leaves the level in play: end it as a loss does, so the start screen shows no joystick.
        Info.enableMove = false;
        LevelManager.ShowJoystick(false);
        var move = MenuView.TurnCameraBack();
        uIMag.PushPanel(PanelType.Login);
        // The camera stands over the menus at once; only its turn takes its half second.
        move?.Finish();
        Info.gameStatc = GameStatc.MainUI;
        // A retry of the player's own lawn is that lawn again, not the next of the 120.
        var own = LevelManager.Instance.OwnLawnCur;
        LevelManager.Instance.OnInit(Info.UnlockLevel);
        if (own is not null) LevelManager.Instance.PlayOwnLawn(own);
    }
}
