
/*
 * Checks which placement a splash request names, and what the screen and status text show once a
 * loaded splash is skipped, closed or clicked. Each test boots its own AdRun, calls
 * AdsManager.Instance, then settles or steps the run so that callbacks arrive before the asserts.
 * AutoPlay is off where the test itself ends the advert.
 */
namespace SignMower.Game.Tests.Ads;

public class SplashTests
{
    [Theory]
    [InlineData("1", "948201011", "948201013")]
    [InlineData("2", "948201012", "948201014")]
    [InlineData("", "948201012", "948201014")]
    public void TheOrientationFieldPicksTheSplashPlacements(string orientation, string plain, string express)
    {
        var run = AdRun.Boot();
        // Written before both loads, because the request takes its placement from this field: "1"
        // gives the ids ending in 011 and 013, while "2" and empty text share 012 and 014.
        AdRun.Field("screenOrientation", orientation);

        AdsManager.Instance.LoadSplashAd();
        AdsManager.Instance.LoadExpressSplashAd();

        Assert.Equal(new[] { plain, express }, run.Placements(AdKind.Splash));
        var last = run.Network().Requests[^1].Request;
        Assert.Equal((1080f, 1920f, 1080, 1920), (last.ExpressWidth, last.ExpressHeight, last.ImageWidth, last.ImageHeight));
    }

    [Fact]
    public void AnArrivedSplashIsShownAndASkipThenACloseAsksTwiceForTheRemoval()
    {
        var run = AdRun.Boot(n => n.AutoPlay = false);
        AdsManager.Instance.LoadSplashAd();
        run.Settle();
        Assert.NotNull(AdsManager.Instance.splashAd);
        Assert.Contains("splash load Onsucc:", run.Lines());
        Assert.Same(AdsManager.Instance.splashAd!.View, run.Engine.Ads.Activity.Splash);

        var playback = run.Playing(AdKind.Splash);
        playback.Skip();
        playback.Close();
        run.Step();

        Assert.Contains("splash Ad OnAdSkip", run.Lines());
        // Skip and Close each ask for one removal, so a single view gives a count of 2. The
        // manager still holds its splashAd afterwards.
        Assert.Equal(2, run.Engine.Ads.Splash.Removals);
        Assert.Null(run.Engine.Ads.Activity.Splash);
        Assert.True(playback.IsOver);
        Assert.NotNull(AdsManager.Instance.splashAd);
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 1)]
    public void AClickRemovesTheSplashUnlessItLeadsToADownload(float downloadShare, int removals)
    {
        var run = AdRun.Boot(n => { n.AutoPlay = false; n.DownloadShare = downloadShare; });
        AdsManager.Instance.LoadSplashAd();
        run.Settle();
        Assert.Equal(downloadShare > 0f, run.Lines().Contains("splash is download type "));

        run.Playing(AdKind.Splash).Click();
        run.Step();

        Assert.Equal(removals, run.Engine.Ads.Splash.Removals);
        Assert.Contains("splash Ad OnAdClicked type " + (downloadShare > 0f ? "4" : "3"), run.Lines());
        // A download advert goes on to fetch its app instead.
        Assert.Equal(removals == 1 ? "Splash destorySplashView" : "安装完成，点击下载区域打开", AdRun.Status);
    }
}
