namespace SignMower.Platform.Ads;

/// <summary>What happens to a shown rewarded video.</summary>
public interface IRewardVideoInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    void OnVideoComplete();
    void OnVideoError();
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName);
}
