
namespace SignMower.Game;

/// <summary>
/// The pause in play: a small card over the level, "继续" / "重新开始" / "回到主页", with the engine's clock
/// held while it stands (the mower, the timers and the tweens wait, as they do while the window is away).
/// Both ways out leave the level as the failure screens' retry does, so leaving changes no progress.
/// A dialog above every screen, outside the panel stack.
/// </summary>
public class PauseCard : Script, IClosable
{
    public Button ResumeButton = null!;
    public Button RestartButton = null!;
    public Button HomeButton = null!;

    /// <summary>Escape again is "继续".</summary>
    public Button? CloseButton => ResumeButton;

    public bool IsOpen => SceneObject.IsActiveInTree;

    /// <summary>
    /// Whether the game may pause now: a level in play under its HUD, not on the win or failure screens
    /// (they have their own buttons) nor during the flight in.
    /// </summary>
    public static bool CanPause(UIManager ui) =>
        GameGlobaInfo.Instance.gameStatc == GameStatc.Playing && GameGlobaInfo.Instance.enableMove && ui.Stack.FirstOrDefault() is GamePlayPanel;

    public void Open()
    {
        SceneObject.IsActive = true;
        Transform.BringToFront();
        Clock.IsHeld = true;
        KeyFocus.Focus(ResumeButton);
    }

    /// <summary>Bound to "继续".</summary>
    public void Resume()
    {
        SceneObject.IsActive = false;
        Clock.IsHeld = false;
    }

    /// <summary>Bound to "重新开始" and "回到主页": back to the start screen with the level loaded afresh.</summary>
    public void RetryGame()
    {
        Resume();
        LevelRetry.BackToStart(GameFace.Face.uIManager);
    }
}
