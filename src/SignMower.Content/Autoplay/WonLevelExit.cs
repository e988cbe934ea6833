using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content.Autoplay;

/// <summary>
/// How the bot leaves a won level for the start screen: the one place that knows the sign page and the
/// win screen. It presses their controls where they have them (the win screen's plain reward, the sign
/// page's close); while they have none yet, it takes once the steps with which the win screen leaves a
/// level. When both screens have their buttons, <see cref="Shortcut"/> goes and a missing button is a
/// time-out like on every other screen.
/// </summary>
public sealed class WonLevelExit
{
    private bool shortcutTaken;

    /// <summary>One attempt; false when there is nothing to do on this frame.</summary>
    /// <param name="click">Presses a control; false when it cannot be reached.</param>
    /// <param name="unlockAtStart">The unlocked level when the level was started.</param>
    public bool Step(Func<SceneObject, bool> click, int unlockAtStart)
    {
        foreach (var panel in GameScreens.Panels())
        {
            if (!panel.SceneObject.IsActiveInTree) continue;
            var leave = UiControls.FindBound(panel.SceneObject, "OpenMBoxNormal");
            if (leave is not null && click(leave)) return true;
        }
        if (GameScreens.Shown<BookPagePanel>() is { } page && UiControls.FindBound(page.SceneObject, "Close") is { } close && click(close)) return true;

        if (!shortcutTaken && GameGlobaInfo.Instance.UnlockLevel > unlockAtStart)
        {
            shortcutTaken = true;
            Shortcut();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Stands in for the sign page's close and the win screen's close: the top panel closed, the camera
    /// back to the menu view, the menus' state, the next level loaded, the start screen opened.
    /// </summary>
    private static void Shortcut()
    {
        var ui = GameFace.Face.uIManager;
        // The sign page does not hide itself when closed through the panel manager; its own close would.
        if (ui.Stack.FirstOrDefault() is BookPagePanel page) page.SceneObject.SetActive(false);
        ui.PopPanel();
        MenuView.TurnCameraBack();
        GameGlobaInfo.Instance.gameStatc = GameStatc.MainUI;
        LevelManager.Instance.OnInit(GameGlobaInfo.Instance.UnlockLevel);
        ui.PushPanel(PanelType.Login);
    }
}
