
/*
 * Prepares a loaded rewarded video by attaching its listeners, then hands it to the AdsManager.
 * Errors and the cached notice are only reported, and no new request is made here after an error.
 */
namespace SignMower.Game;

/// <summary>The answer to a rewarded video request.</summary>
public class RewardVideoAdListener : IRewardVideoLoadListener
{
    public readonly AdsManager example;

    public RewardVideoAdListener(AdsManager example) => this.example = example;

    public void OnError(int code, string message)
    {
        // The scene was loaded again: this request belongs to a service that is gone.
        if (example.IsDestroyed) return;
        Log.Error("OnRewardError: " + message);
        example.Status("OnRewardError: " + message);
    }

    public void OnRewardVideoAdLoad(RewardVideoAdvert ad)
    {
        if (example.IsDestroyed) return;
        Log.Info("OnRewardVideoAdLoad");
        example.Status("OnRewardVideoAdLoad");
        // One instance goes to both the advert and HoldRewardAd, because it carries the reward
        // choice: a choice recorded on another instance would not be the one that OnRewardVerify
        // pays.
        var interaction = new RewardAdInteractionListener(example);
        ad.SetInteractionListener(interaction);
        ad.SetDownloadListener(new AppDownloadListener(example));
        example.HoldRewardAd(ad, interaction);
    }

    public void OnRewardVideoCached()
    {
        if (example.IsDestroyed) return;
        Log.Info("OnRewardVideoCached");
        example.Status("OnRewardVideoCached");
    }

    public void OnExpressRewardVideoAdLoad(ExpressAdvert ad) { }
}
