
/*
 * Covers the advert service from SDK initialisation to its first two videos, and how later loads
 * pick a placement and treat the advert already held. AdRun.Boot joins the initialisation thread,
 * so the requests made by its callback can be read at once, but their answers need Settle. Loading
 * the scene replaces the service, so AdsManager.Instance has to be read again afterwards.
 */
namespace SignMower.Game.Tests.Ads;

public class AdStartUpTests
{
    /// <summary>
    /// The log line is matched whole, so the counts matter: 17 backticks, the Chinese word, 6
    /// backticks, then the outcome.
    /// </summary>
    private const string Ticks17 = "`````````````````";
    private const string Ticks6 = "``````";

    /// <summary>
    /// Both rows expect the same two requests: a failed initialisation does not stop the service
    /// from asking, and the loads themselves then fail.
    /// </summary>
    [Theory]
    [InlineData(true, "True-----success")]
    [InlineData(false, "False-----network unreachable")]
    public void TheInitialisationCallbackLogsItsOutcomeAndAsksForBothVideosRewardedFirst(bool succeeds, string outcome)
    {
        var run = AdRun.Boot(n => n.InitialisationSucceeds = succeeds);

        Assert.Contains(Ticks17 + "初始化" + Ticks6 + outcome, run.Lines());
        var requests = run.Network().Requests;
        Assert.Equal(new[] { AdKind.RewardedVideo, AdKind.FullScreenVideo }, requests.Select(r => r.Kind));
        var reward = requests[0].Request;
        Assert.Equal("948201001", reward.PlacementId);
        Assert.True(reward.SupportsDeepLink);
        Assert.Equal((1080, 1920), (reward.ImageWidth, reward.ImageHeight));
        Assert.Equal(("user123", "media_extra"), (reward.UserId, reward.MediaExtra));
        Assert.Equal(AdOrientation.Vertical, reward.Orientation);
        var video = requests[1].Request;
        Assert.Equal("948201004", video.PlacementId);
        Assert.Equal((1080, 1920, AdOrientation.Vertical, true), (video.ImageWidth, video.ImageHeight, video.Orientation, video.SupportsDeepLink));
        Assert.True(run.Engine.Ads.PermissionRequests >= 2);
    }

    [Fact]
    public void AfterAFailedInitialisationBothLoadsFailAndEveryShowAsksToLoadFirst()
    {
        var run = AdRun.Boot(n => n.InitialisationSucceeds = false);
        run.Settle();

        Assert.Contains("OnRewardError: sdk not initialised", run.ErrorLines());
        Assert.Contains("OnFullScreenError: sdk not initialised", run.ErrorLines());
        int requests = run.Network().Requests.Count;
        AdsManager.Instance.ShowRewardAd();
        AdsManager.Instance.ShowExpressFullScreenVideoAd();
        // These frames would let a request caused by either show turn up before the count is
        // compared.
        run.Step(30);
        Assert.Equal(2, run.ErrorLines().Count(l => l == "请先加载广告"));
        Assert.Equal(requests, run.Network().Requests.Count);
    }

    [Fact]
    public void BothVideosArriveWithTheirLogAndStatusTexts()
    {
        var run = AdRun.Boot();
        run.Settle();

        Assert.NotNull(AdsManager.Instance.rewardAd);
        Assert.NotNull(AdsManager.Instance.fullScreenVideoAd);
        // Lines of the two kinds may interleave. OrderBy is stable and puts false before true, so
        // rewarded lines come first and each kind keeps its own order.
        Assert.Equal(new[] { "OnRewardVideoAdLoad", "OnRewardVideoCached", "OnFullScreenAdLoad", "OnFullScreenVideoCached" },
            run.Lines().Where(l => l.StartsWith("OnRewardVideo", StringComparison.Ordinal) || l.StartsWith("OnFullScreen", StringComparison.Ordinal)).OrderBy(l => l.StartsWith("OnFull", StringComparison.Ordinal)));
        // Either video may be the last to arrive and write the label, so the shared prefix is as
        // much as can be checked.
        Assert.StartsWith("On", AdRun.Status);
    }

    [Fact]
    public void ALoadedSceneInitialisesAgainAndItsNewServiceGetsItsOwnAdverts()
    {
        var run = AdRun.Boot();
        run.Settle();
        var first = AdsManager.Instance;

        run.Engine.LoadSceneNow(SignMower.Content.GameBoot.GamePlayScene);
        run.Step();
        // This is the thread of the second initialisation; it must finish before Settle, which
        // returns at once when nothing is pending.
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));
        run.Settle();

        Assert.Equal(2, run.Engine.Ads.Initialisations);
        Assert.NotSame(first, AdsManager.Instance);
        Assert.NotNull(AdsManager.Instance.rewardAd);
        Assert.NotNull(AdsManager.Instance.fullScreenVideoAd);
        // Two requests for each of the two initialisations.
        Assert.Equal(4, run.Network().Requests.Count);
    }

    /// <summary>
    /// Of these texts just "1" picks 948201002. Another number, an empty or non-numeric text, and a
    /// field that was not added (the null row) give 948201003.
    /// </summary>
    [Theory]
    [InlineData("1", "948201002")]
    [InlineData("2", "948201003")]
    [InlineData("0", "948201003")]
    [InlineData("", "948201003")]
    [InlineData("x", "948201003")]
    [InlineData(null, "948201003")]
    public void TheExpressRewardedVideoPicksItsPlacementByTheOrientationFieldAndIsAlwaysHorizontal(string? orientation, string placement)
    {
        var run = AdRun.Boot();
        run.Settle();
        if (orientation is not null) AdRun.Field("screenOrientation", orientation);

        AdsManager.Instance.LoadExpressRewardAd();

        var last = run.Network().Requests[^1].Request;
        Assert.Equal(placement, last.PlacementId);
        Assert.Equal(AdOrientation.Horizontal, last.Orientation);
        // No frame has run since the load call, so it is the call itself that lets go of the held
        // advert, not the answer.
        Assert.Null(AdsManager.Instance.rewardAd);
    }

    [Fact]
    public void APlainFullScreenLoadClearsTheHeldAdvertAndTheExpressOneKeepsIt()
    {
        var run = AdRun.Boot();
        run.Settle();
        var held = AdsManager.Instance.fullScreenVideoAd;

        AdsManager.Instance.LoadExpressFullScreenVideoAd();
        Assert.Same(held, AdsManager.Instance.fullScreenVideoAd);
        AdsManager.Instance.LoadFullScreenVideoAd();
        Assert.Null(AdsManager.Instance.fullScreenVideoAd);
        // The plain load has a placement of its own, not the 948201004 that start-up asks for.
        Assert.Equal("948201005", run.Network().Requests[^1].Request.PlacementId);
    }
}
