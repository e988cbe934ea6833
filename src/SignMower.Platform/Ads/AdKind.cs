namespace SignMower.Platform.Ads;

/// <summary>The kinds of advert the network serves.</summary>
public enum AdKind
{
    RewardedVideo,
    FullScreenVideo,
    ExpressBanner,
    ExpressInterstitial,
    ExpressFeed,
    Native,
    Splash,
}
