
/*
 * Requests splash adverts, plain or express, with the placement picked by the orientation typed on
 * the canvas. Both loads end in RequestSplash, which gives the listener the host activity and
 * display manager along with this service, so no show method is needed here.
 */
namespace SignMower.Game;

// Splash adverts: requested only when a control asks, shown by the host's splash manager when they arrive.
public partial class AdsManager
{
    /// <summary>
    /// A new request leaves this in place; DisposeAds clears it.
    /// </summary>
    public SplashAdvert? splashAd;
    public SplashAdDisplay? mSplashAdManager;

    public void LoadSplashAd()
    {
        // Only a typed 1 picks the first placement; an empty or unreadable field counts as 0 and
        // takes the other.
        string placement = getScreenOrientationConfig() == 1 ? "SplashCodeIdOrientation1" : "SplashCodeIdOther";
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement(placement))
            .ImageSize(1080, 1920)
            .Build();
        RequestSplash(request);
    }

    public void LoadExpressSplashAd()
    {
        string placement = getScreenOrientationConfig() == 1 ? "ExpressSplashCodeIdOrientation1" : "ExpressSplashCodeIdOther";
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement(placement))
            .ImageSize(1080, 1920)
            .ExpressViewSize(Screen.Width, Screen.Height)
            .Build();
        RequestSplash(request);
    }

    public SplashAdDisplay GetSplashAdManager() => mSplashAdManager ??= SplashAdDisplay.Instance;

    private void RequestSplash(AdRequest request)
    {
        var loader = AdNative();
        var host = GetActivity();
        var manager = GetSplashAdManager();
        loader.RequestSplash(request, new SplashAdListener(this, host, manager));
    }
}
