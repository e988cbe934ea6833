
namespace SignMower.Game;

/// <summary>
/// What the two failure screens share: their retry, which hides the screen and goes back to the start
/// screen with the level loaded again (<see cref="LevelRetry"/>).
/// </summary>
public abstract class FailurePanel : ShowHidePanel
{
    protected static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>Escape gives the screen up as its retry button does, rather than watching the advert.</summary>
    public override Button? CloseButton => Transform.Find("Card/RetryButton")?.SceneObject.Get<Button>();

    /// <summary>Bound to the retry button.</summary>
    public virtual void RetryGame()
    {
        SceneObject.IsActive = false;
        LevelRetry.BackToStart(uIMag);
    }
}
