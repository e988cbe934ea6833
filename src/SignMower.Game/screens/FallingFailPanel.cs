
namespace SignMower.Game;

/// <summary>The screen shown when the mower drops off the land: retry, or go on with an advert.</summary>
public class FallingFailPanel : FailurePanel
{
    /// <summary>
    /// Bound to the advert button. The level goes on from the start point whether or not the advert is
    /// watched, so the screen leaves the stack rather than only hiding: the HUD it covered comes back.
    /// </summary>
    public void ContinueLevel()
    {
        if (uIMag.Stack.FirstOrDefault() == this) uIMag.PopPanel();
        else SceneObject.IsActive = false;
        Info.CurEconomic = EconomicSystem.ContinueLevel;
        AdsManager.Instance.ShowRewardAd();
        AnalyticsEvents.ADClick(AnalyticsEvents.GameFailedContinue);
    }
}
