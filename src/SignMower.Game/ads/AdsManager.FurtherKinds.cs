/*
 * Requests and shows the express and native advert kinds, each held in its own field. A load gets
 * the loader, drops the advert held for that kind, builds a request and passes it on with a
 * listener that is given this service; the load itself leaves the field null. A show uses what the
 * field holds at that moment, or reports through NothingLoaded when it is null, and leaves the
 * advert in the field afterwards. DisposeAds empties these fields together with the rewarded,
 * full-screen and splash ones.
 */
using System.Globalization;

namespace SignMower.Game;

// Express banners, interstitials and feed adverts, native banners and interstitials: requested and shown
// only when a control asks; nothing reloads them.
public partial class AdsManager
{
    /// <summary>
    /// Looked up afresh by each call of Size, so a value assigned from elsewhere is overwritten;
    /// null when the canvas has no such field.
    /// </summary>
    public TextField? width;
    public TextField? height;
    public TextField? adsRit;

    public NativeAdvert? mBannerAd;
    public NativeAdvert? mIntersititialAd;
    public HostActivity? activity;
    public NativeAdDisplay? mNativeAdManager;
    public ExpressAdvert? mExpressFeedad;
    public ExpressAdvert? mExpressBannerAd;
    public ExpressAdvert? mExpressInterstitialAd;

    /// <summary>The three sizes that the sizing rule derives a missing height from.</summary>
    private enum SizedKind { NativeBanner, ExpressBanner, ExpressInterstitial }

    public void LoadExpressBannerAd()
    {
        var loader = AdNative();
        // The old advert goes before the new request is sent, so a show between the two reports
        // that nothing is loaded instead of using a disposed advert.
        if (mExpressBannerAd is not null) { mExpressBannerAd.Dispose(); mExpressBannerAd = null; }
        var (w, h) = Size(SizedKind.ExpressBanner);
        // Must follow Size, which is what refreshes adsRit. A typed placement wins over the
        // configured one, for this kind of advert only.
        string typed = adsRit?.Content ?? "";
        string placement = typed.Length > 0 ? typed : AdSdk.Config.Placement("ExpressBannerCodeId");
        var request = new AdRequestBuilder()
            .Placement(placement)
            .ExpressViewSize(w, h)
            .DeepLink(true)
            .ImageSize(1080, 1920)
            .Count(1)
            .Orientation(AdOrientation.Horizontal)
            .Build();
        // Only logged: this figure comes from the screen width in floating point, while the
        // request carries w and h. At 1080 wide with both fields empty it is about 162, and the
        // request's height is 90.
        Log.Error("SetExpressViewAcceptedSize:" + (Screen.Width / 600f * 90f).ToString(CultureInfo.InvariantCulture));
        // The number tells the shared express listener which kind it serves: 0 feed, 1 banner, 2
        // interstitial. The show methods pass the same numbers to their callbacks, so they must
        // change together.
        loader.RequestExpressBanner(request, new ExpressAdListener(this, 1));
    }

    public void LoadExpressInterstitialAd()
    {
        var loader = AdNative();
        if (mExpressInterstitialAd is not null) { mExpressInterstitialAd.Dispose(); mExpressInterstitialAd = null; }
        var (w, h) = Size(SizedKind.ExpressInterstitial);
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement("ExpressInterstitialCodeId"))
            .ExpressViewSize(w, h)
            .DeepLink(true)
            .Count(1)
            .ImageSize(1080, 1920)
            .Build();
        loader.RequestExpressInterstitial(request, new ExpressAdListener(this, 2));
    }

    public void LoadExpressFeedAd()
    {
        var loader = AdNative();
        if (mExpressFeedad is not null) { mExpressFeedad.Dispose(); mExpressFeedad = null; }
        // The feed's view size is fixed here; the canvas fields have no effect on it.
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement("ExpressFeedCodeId"))
            .ExpressViewSize(350f, 0f)
            .DeepLink(true)
            .ImageSize(1080, 1920)
            .Orientation(AdOrientation.Horizontal)
            .Count(1)
            .Build();
        loader.RequestExpressFeed(request, new ExpressAdListener(this, 0));
    }

    public void LoadNativeBannerAd()
    {
        var loader = AdNative();
        if (mBannerAd is not null) { mBannerAd.Release(); mBannerAd = null; }
        var (w, h) = Size(SizedKind.NativeBanner);
        // For a native advert the size from Size goes in as the image size; no express view size
        // is set.
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement("NativeBannerCodeId"))
            .DeepLink(true)
            .ImageSize(w, h)
            .NativeType(NativeAdType.Banner)
            .Count(1)
            .Build();
        // Banner and interstitial share this listener type and it is given no kind number, unlike
        // the express one.
        loader.RequestNative(request, new NativeAdListener(this));
    }

    public void LoadNativeIntersititialAd()
    {
        var loader = AdNative();
        if (mIntersititialAd is not null) { mIntersititialAd.Release(); mIntersititialAd = null; }
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement("NativeIntersititialCodeId"))
            .DeepLink(true)
            .ImageSize(600, 257)
            .NativeType(NativeAdType.Interstitial)
            .Count(1)
            .Build();
        loader.RequestNative(request, new NativeAdListener(this));
    }

    public void ShowExpressBannerAd()
    {
        if (mExpressBannerAd is null) { NothingLoaded(); return; }
        mExpressBannerAd.SetCarouselInterval(30000);
        var interaction = new ExpressAdInteractionListener(this, 1);
        var dislike = new ExpressAdDislikeCallback(this, 1);
        mExpressBannerAd.SetDownloadListener(new AppDownloadListener(this));
        ExpressAdDisplay.Service.ShowBanner(GetActivity(), mExpressBannerAd, interaction, dislike);
    }

    public void ShowExpressInterstitialAd()
    {
        if (mExpressInterstitialAd is null) { NothingLoaded(); return; }
        var interaction = new ExpressAdInteractionListener(this, 2);
        mExpressInterstitialAd.SetDownloadListener(new AppDownloadListener(this));
        ExpressAdDisplay.Service.ShowInterstitial(GetActivity(), mExpressInterstitialAd, interaction);
    }

    public void ShowExpressFeedAd()
    {
        if (mExpressFeedad is null) { NothingLoaded(); return; }
        var interaction = new ExpressAdInteractionListener(this, 0);
        // The feed's interaction listener is set on the advert itself as well as handed to the
        // display service; the banner's and interstitial's are only handed over.
        mExpressFeedad.SetInteractionListener(interaction);
        var dislike = new ExpressAdDislikeCallback(this, 0);
        mExpressFeedad.SetDownloadListener(new AppDownloadListener(this));
        ExpressAdDisplay.Service.ShowFeed(GetActivity(), mExpressFeedad, interaction, dislike);
    }

    public void ShowNativeBannerAd()
    {
        if (mBannerAd is null) { NothingLoaded(); return; }
        // Has to run before the next line reads activity: on first use GetNativeAdManager fills
        // that field too.
        mNativeAdManager ??= GetNativeAdManager();
        mNativeAdManager.ShowNativeBanner(activity, mBannerAd);
    }

    public void ShowNativeIntersititialAd()
    {
        if (mIntersititialAd is null) { NothingLoaded(); return; }
        mNativeAdManager ??= GetNativeAdManager();
        mNativeAdManager.ShowNativeInterstitial(activity, mIntersititialAd);
    }

    /// <summary>
    /// The activity is read from the host once and then kept for later shows.
    /// </summary>
    public HostActivity GetActivity() => activity ??= HostPlayer.CurrentActivity;

    public NativeAdDisplay GetNativeAdManager()
    {
        if (mNativeAdManager is null)
        {
            activity ??= HostPlayer.CurrentActivity;
            mNativeAdManager = NativeAdDisplay.Instance;
        }
        return mNativeAdManager;
    }

    /// <summary>Drops every held advert; the express ones are destroyed by the display service.</summary>
    public void DisposeAds()
    {
        // The listener carries what the held advert pays, so the two are dropped together.
        rewardAd = null;
        rewardListener = null;
        fullScreenVideoAd = null;
        mBannerAd = null;
        mIntersititialAd = null;
        // Each express field is checked and then cleared, so a second call hands nothing to the
        // display service.
        var display = ExpressAdDisplay.Service;
        if (mExpressFeedad is not null) { display.Destroy(mExpressFeedad); mExpressFeedad = null; }
        if (mExpressBannerAd is not null) { display.Destroy(mExpressBannerAd); mExpressBannerAd = null; }
        if (mExpressInterstitialAd is not null) { display.Destroy(mExpressInterstitialAd); mExpressInterstitialAd = null; }
        splashAd = null;
    }

    /// <summary>
    /// The size typed in "Canvas/Width" and "Canvas/Height"; a missing width is the screen's, a missing
    /// height follows from the width by whole multiples (the division first: 1080 wide gives 257, 90, 1500).
    /// </summary>
    private (int W, int H) Size(SizedKind kind)
    {
        width = CanvasField("Width");
        height = CanvasField("Height");
        adsRit = CanvasField("AdsRit");
        // ParseInt gives 0 for missing, empty, non-numeric or overflowing text, so a typed 0 also
        // counts as missing. A negative number is kept as typed.
        int w = ParseInt(width?.Content);
        int h = ParseInt(height?.Content);
        if (w == 0) w = Screen.Width;
        // Uses the width settled above, typed or not. Whole-number division makes the height move
        // in steps: for a native banner any width from 600 to 1199 gives 257, and 1200 gives 514.
        if (h == 0)
        {
            h = kind switch
            {
                SizedKind.NativeBanner => w / 600 * 257,
                SizedKind.ExpressBanner => w / 600 * 90,
                _ => w / 200 * 300,
            };
        }
        return (w, h);
    }
}
