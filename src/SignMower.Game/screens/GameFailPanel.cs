
namespace SignMower.Game;

/// <summary>The screen shown when the last life is lost: retry, or skip the level with an advert.</summary>
public class GameFailPanel : FailurePanel
{
    /// <summary>Retries the level, then records which level was lost (as text, in quotes).</summary>
    public override void RetryGame()
    {
        base.RetryGame();
        AnalyticsEvents.LevelFailed(Info.UnlockLevel);
    }

    /// <summary>
    /// Bound to the advert button: the confirmed reward counts the level as won (the level loop runs the
    /// win). Nothing waits for the advert. With no advert loaded the screen stays up (the service says
    /// "请先加载广告"), since hiding it would leave a lost level with nothing to press.
    /// </summary>
    public void JumpLevel()
    {
        if (AdsManager.Instance.rewardAd is not null) SceneObject.IsActive = false;
        Info.CurEconomic = EconomicSystem.JumpLevel;
        AdsManager.Instance.ShowRewardAd();
        AnalyticsEvents.ADClick(AnalyticsEvents.GameJumpLevel);
    }

    /// <summary>What the player is told when the skip advert could not be played.</summary>
    public const string AdvertFailed = "视频播放失败，请再试一次";

    /// <summary>
    /// The skip advert failed to play after the screen hid itself: the level is still lost, so the screen
    /// comes back, with a word why, and both of its ways on work again.
    /// </summary>
    public void SkipAdvertFailed()
    {
        if (Info.gameStatc != GameStatc.GameFailed || uIMag.Stack.FirstOrDefault() != this) return;
        SceneObject.IsActive = true;
        uIMag.ShowMessage(AdvertFailed, false);
    }
}
