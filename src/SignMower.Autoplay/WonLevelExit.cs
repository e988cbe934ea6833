using SignMower.Game;

namespace SignMower.Autoplay;

/// <summary>
/// How the bot leaves a won level for the start screen: the one place that knows the sign page and the
/// win screen. It presses their controls as a player would (the sign page's close, then the win screen's
/// plain reward once it shows); a button that never comes is a time-out like on every other screen.
/// </summary>
public sealed class WonLevelExit
{
    /// <summary>One attempt; false when there is nothing to do on this frame.</summary>
    /// <param name="click">Presses a control; false when it cannot be reached.</param>
    public bool Step(Func<SceneObject, bool> click)
    {
        foreach (var panel in GameScreens.Panels())
        {
            if (!panel.SceneObject.IsActiveInTree) continue;
            var leave = UiControls.FindBound(panel.SceneObject, nameof(GameWinPanel.OpenMBoxNormal));
            if (leave is not null && click(leave)) return true;
        }
        return GameScreens.Shown<BookPagePanel>() is { } page
            && UiControls.FindBound(page.SceneObject, nameof(BookPagePanel.Close)) is { } close
            && click(close);
    }
}
