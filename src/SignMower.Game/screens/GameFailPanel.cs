using System.Globalization;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>The screen shown when the last life is lost: retry, or skip the level with an advert.</summary>
public class GameFailPanel : FailurePanel
{
    /// <summary>Retries the level, then records which level was lost (as text, in quotes).</summary>
    public override void RetryGame()
    {
        base.RetryGame();
        Analytics.Sdk.Track("#LevelFailed", new Dictionary<string, object>
        {
            ["#FailedLevel"] = Info.UnlockLevel.ToString(CultureInfo.InvariantCulture),
        });
    }

    /// <summary>
    /// Bound to the advert button: the confirmed reward counts the level as won (the level loop runs the
    /// win). Nothing waits for the advert; without one the screen stays hidden.
    /// </summary>
    public void JumpLevel()
    {
        SceneObject.SetActive(false);
        Info.CurEconomic = EconomicSystem.JumpLevel;
        AdsManager.Instance.ShowRewardAd();
        Analytics.Sdk.Track("#ADClick", new Dictionary<string, object> { ["#AD_ShowLocation"] = "GameJumpLevel" });
    }
}
