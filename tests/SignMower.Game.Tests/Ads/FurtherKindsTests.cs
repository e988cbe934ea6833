
/*
 * Covers the banner, interstitial, feed and native adverts, which are loaded and shown here by
 * direct calls. Sizes and placements can be typed into text fields under the canvas, so a test
 * adds its fields before it loads. Loaded lets the two start-up videos arrive first, so that Last
 * and PendingLoads then concern the load under test. Where the answer itself matters, a test turns
 * AnswerLoads off and fills the pending load by hand.
 */
namespace SignMower.Game.Tests.Ads;

public class FurtherKindsTests
{
    private static GameRun Loaded()
    {
        var run = AdRun.Boot();
        run.Settle();
        return run;
    }

    /// <summary>
    /// Read straight after a load call, with no frame between, since the request is recorded during
    /// the call.
    /// </summary>
    private static AdRequest Last(GameRun run) => run.Network().Requests[^1].Request;

    /// <summary>
    /// The heights fit whole-number division done before the multiplication: width / 600 * 257,
    /// width / 600 * 90 and width / 200 * 300. So 1199 gives 257, 90 and 1500, while 599 gives 0, 0
    /// and 600. A width of "abc" or "0" falls back to 1080, and a typed height replaces all three
    /// results.
    /// </summary>
    [Theory]
    [InlineData("1080", "", 1080, 257, 90, 1500)]
    [InlineData("1199", "", 1199, 257, 90, 1500)]
    [InlineData("1200", "", 1200, 514, 180, 1800)]
    [InlineData("599", "", 599, 0, 0, 600)]
    [InlineData("abc", "", 1080, 257, 90, 1500)]
    [InlineData("0", "", 1080, 257, 90, 1500)]
    [InlineData("700", "333", 700, 333, 333, 333)]
    public void TheSizesComeFromTheTypedWidthAndHeightDividingFirst(string width, string height, int w, int nativeH, int bannerH, int interstitialH)
    {
        var run = Loaded();
        AdRun.Field("Width", width);
        AdRun.Field("Height", height);

        AdsManager.Instance.LoadNativeBannerAd();
        Assert.Equal((w, nativeH, NativeAdType.Banner), (Last(run).ImageWidth, Last(run).ImageHeight, Last(run).NativeType));
        AdsManager.Instance.LoadExpressBannerAd();
        Assert.Equal(((float)w, (float)bannerH, "948201006", AdOrientation.Horizontal), (Last(run).ExpressWidth, Last(run).ExpressHeight, Last(run).PlacementId, Last(run).Orientation));
        AdsManager.Instance.LoadExpressInterstitialAd();
        Assert.Equal(((float)w, (float)interstitialH, "948201007"), (Last(run).ExpressWidth, Last(run).ExpressHeight, Last(run).PlacementId));
        // The same line is expected in each row, so its number does not follow the typed width.
        Assert.Contains("SetExpressViewAcceptedSize:162", run.ErrorLines());
    }

    [Fact]
    public void ATypedPlacementReplacesTheBannersOwn()
    {
        var run = Loaded();
        AdRun.Field("AdsRit", "912345678");
        AdsManager.Instance.LoadExpressBannerAd();
        // Without a typed id this banner asks for 948201006, as the sizes test shows.
        Assert.Equal("912345678", Last(run).PlacementId);
    }

    [Fact]
    public void ANativeLoadStoresItsFirstAdvertAsBannerAndInterstitial()
    {
        var run = Loaded();
        // Keeps the next load pending, so that its request can be inspected and its answer given
        // by hand.
        run.Network().Settings.AnswerLoads = false;
        AdsManager.Instance.LoadNativeIntersititialAd();
        var load = run.Network().PendingLoads.Single();
        Assert.Equal(("948201010", 600, 257, NativeAdType.Interstitial), (load.Request.PlacementId, load.Request.ImageWidth, load.Request.ImageHeight, load.Request.NativeType));

        // Two adverts are sent, yet both fields must end up holding one and the same advert.
        run.Network().Fill(load, count: 2);
        run.Step();

        Assert.NotNull(AdsManager.Instance.mBannerAd);
        Assert.Same(AdsManager.Instance.mBannerAd, AdsManager.Instance.mIntersititialAd);
        Assert.Equal("OnNativeAdLoad", AdRun.Status);
        // The banner can be shown although an interstitial was loaded, because a native answer
        // fills both fields.
        AdsManager.Instance.ShowNativeBannerAd();
        Assert.Same(run.Engine.Ads.Native, AdsManager.Instance.mNativeAdManager);
        Assert.Same(run.Engine.Ads.Activity, AdsManager.Instance.activity);
        Assert.Equal(1, run.Network().Shows(AdKind.Native));
    }

    [Fact]
    public void AnEmptyExpressAnswerLeavesTheBannerEmpty()
    {
        var run = Loaded();
        AdsManager.Instance.LoadExpressBannerAd();
        run.Settle();
        Assert.NotNull(AdsManager.Instance.mExpressBannerAd);

        run.Network().Settings.AnswerLoads = false;
        AdsManager.Instance.LoadExpressBannerAd();
        // The load call drops the old banner before an answer arrives, and the empty answer then
        // has nothing to put in its place.
        Assert.Null(AdsManager.Instance.mExpressBannerAd);
        run.Network().Fill(run.Network().PendingLoads.Single(), count: 0);
        run.Step();
        Assert.Null(AdsManager.Instance.mExpressBannerAd);
        Assert.Contains("OnExpressAdLoad", run.ErrorLines());
    }

    [Fact]
    public void ADislikedBannerIsDestroyedAndCleared()
    {
        var run = Loaded();
        AdsManager.Instance.LoadExpressBannerAd();
        run.Settle();
        // Kept because the dislike clears the field, and the disposal check still needs the
        // advert.
        var banner = AdsManager.Instance.mExpressBannerAd!;

        AdsManager.Instance.ShowExpressBannerAd();
        run.Step();
        Assert.Equal(30000, banner.CarouselInterval);
        Assert.Contains("express OnAdShow,type:1", run.ErrorLines());
        run.Playing(AdKind.ExpressBanner).Dislike(0, "不感兴趣");
        run.Step(2);

        Assert.True(banner.IsDisposed);
        Assert.Null(AdsManager.Instance.mExpressBannerAd);
        Assert.Contains("express dislike OnSelected:不感兴趣", run.ErrorLines());
        Assert.Contains("express onAdRemoved,type:1", run.ErrorLines());
    }

    [Fact]
    public void AShowOfAKindNotLoadedAsksToLoadFirst()
    {
        var run = Loaded();
        foreach (var show in new Action[]
        {
            AdsManager.Instance.ShowExpressBannerAd, AdsManager.Instance.ShowExpressInterstitialAd, AdsManager.Instance.ShowExpressFeedAd,
            AdsManager.Instance.ShowNativeBannerAd, AdsManager.Instance.ShowNativeIntersititialAd,
        })
            show();
        // Counting five lines, one for each show, catches a kind that stays silent, which a plain
        // search would miss.
        Assert.Equal(5, run.ErrorLines().Count(l => l == "请先加载广告"));
    }

    [Fact]
    public void DisposingDropsEveryHeldAdvertAndDestroysTheExpressOnes()
    {
        var run = Loaded();
        var m = AdsManager.Instance;
        m.LoadExpressFeedAd();
        m.LoadExpressBannerAd();
        m.LoadExpressInterstitialAd();
        m.LoadNativeBannerAd();
        run.Settle();
        // Taken before DisposeAds empties the fields; the express adverts must be disposed of as
        // well as dropped.
        var express = new[] { m.mExpressFeedad!, m.mExpressBannerAd!, m.mExpressInterstitialAd! };

        m.DisposeAds();

        Assert.All(express, e => Assert.True(e.IsDisposed));
        Assert.Null(m.rewardAd);
        Assert.Null(m.fullScreenVideoAd);
        Assert.Null(m.mBannerAd);
        Assert.Null(m.mIntersititialAd);
        Assert.Null(m.mExpressFeedad);
        Assert.Null(m.splashAd);
    }
}
