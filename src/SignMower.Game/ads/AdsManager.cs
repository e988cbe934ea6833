using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The advert service. For now it only takes (and counts) the requests of the level loop and the
/// screens; the SDK behind it comes later.
/// </summary>
public class AdsManager : Script
{
    public static AdsManager Instance = null!;

    /// <summary>Express full-screen videos asked for since the service was created.</summary>
    public int ExpressFullScreenRequests;

    /// <summary>Rewarded videos asked for since the service was created.</summary>
    public int RewardRequests;

    protected override void OnCreated() => Instance = this;

    /// <summary>Shows the rewarded video; the reward reaches the game later, if at all.</summary>
    public void ShowRewardAd()
    {
        RewardRequests++;
        Log.Info("ad: rewarded video requested");
    }

    public void ShowExpressFullScreenVideoAd()
    {
        ExpressFullScreenRequests++;
        Log.Info("ad: express full-screen video requested");
    }
}
