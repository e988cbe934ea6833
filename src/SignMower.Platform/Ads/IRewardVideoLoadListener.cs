namespace SignMower.Platform.Ads;

/// <summary>The answer to a rewarded video request.</summary>
public interface IRewardVideoLoadListener
{
    void OnError(int code, string message);
    void OnRewardVideoAdLoad(RewardVideoAdvert ad);
    void OnRewardVideoCached();
    void OnExpressRewardVideoAdLoad(ExpressAdvert ad);
}
