namespace SignMower.Platform.Ads;

/// <summary>The ad-loading object: hands requests to the network; each answer arrives through the listener given with it.</summary>
public sealed class AdLoader
{
    private readonly AdRuntime runtime;

    internal AdLoader(AdRuntime runtime) => this.runtime = runtime;

    /// <summary>Asks the player for the permissions the SDK needs, if it still needs them; the desktop needs none.</summary>
    public void RequestPermissionsIfNeeded() => runtime.PermissionRequests++;

    public void RequestRewardVideo(AdRequest request, IRewardVideoLoadListener listener) => runtime.Network.Request(AdKind.RewardedVideo, request, listener);
    public void RequestFullScreenVideo(AdRequest request, IFullScreenVideoLoadListener listener) => runtime.Network.Request(AdKind.FullScreenVideo, request, listener);
    public void RequestExpressBanner(AdRequest request, IExpressLoadListener listener) => runtime.Network.Request(AdKind.ExpressBanner, request, listener);
    public void RequestExpressInterstitial(AdRequest request, IExpressLoadListener listener) => runtime.Network.Request(AdKind.ExpressInterstitial, request, listener);

    /// <summary>Express adverts laid out as a feed item.</summary>
    public void RequestExpressFeed(AdRequest request, IExpressLoadListener listener) => runtime.Network.Request(AdKind.ExpressFeed, request, listener);
    public void RequestNative(AdRequest request, INativeLoadListener listener) => runtime.Network.Request(AdKind.Native, request, listener);
    public void RequestSplash(AdRequest request, ISplashLoadListener listener) => runtime.Network.Request(AdKind.Splash, request, listener);
}
