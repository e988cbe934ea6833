namespace SignMower.Platform.Ads;

/// <summary>What happens to a shown splash advert.</summary>
public interface ISplashInteractionListener
{
    void OnAdClicked(int type);
    void OnAdShow(int type);
    void OnAdSkip();
    void OnAdTimeOver();
    void OnAdClose();
}
