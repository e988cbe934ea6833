
/*
 * Drives the advert service of a booted game through its failure paths: nothing loaded, a failed
 * load, a failed playback, a skip and a scene loaded again mid-video. AdRun.Boot applies each
 * test's network settings as the game starts, and Settle then runs frames until pending loads are
 * answered and queued callbacks have run. A test that needs a loaded advert must settle before it
 * shows one. Outcomes are read from the log, the status label, the request list and the player's
 * coins.
 */
namespace SignMower.Game.Tests.Ads;

public class AdFaultTests
{
    [Fact]
    public void AShowBeforeAnythingIsLoadedOnlyAsksToLoadFirst()
    {
        // With AnswerLoads off, the two start-up requests stay pending, so neither video is held
        // when the shows are tried.
        var run = AdRun.Boot(n => n.AnswerLoads = false);
        int requests = run.Network().Requests.Count;
        // Start-up writes lines of its own; skipping this many leaves just what the two shows
        // wrote.
        int lines = run.Engine.Log.Entries.Count;
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;

        AdsManager.Instance.ShowRewardAd();
        AdsManager.Instance.ShowFullScreenVideoAd();

        Assert.Equal(new[] { "请先加载广告", "请先加载广告" }, run.Engine.Log.Entries.Skip(lines).Select(e => e.Text));
        Assert.All(run.Engine.Log.Entries.Skip(lines), e => Assert.Equal(LogLevel.Error, e.Level));
        Assert.Equal("请先加载广告", AdRun.Status);
        Assert.Equal(requests, run.Network().Requests.Count);
        Assert.Equal(EconomicSystem.ADVideoReward_UP02, run.State.CurEconomic);
    }

    [Fact]
    public void AskingForARewardedVideoWithNoneLoadedTellsThePlayerAndAScheduledOneDoesNot()
    {
        var run = AdRun.Boot(n => n.AnswerLoads = false);
        var toast = Steering.Opening.Toast.text;

        // The full-screen show goes first because its silence could not be checked once the
        // rewarded show has filled the toast.
        AdsManager.Instance.ShowFullScreenVideoAd();
        run.Step(10);
        Assert.NotEqual(AdsManager.NotReadyMessage, toast.Content);

        AdsManager.Instance.ShowRewardAd();
        run.Step(10);
        // The text is spelled out here, while the check above uses the constant, so a changed
        // message fails the test.
        Assert.Equal("广告还没准备好，请稍后再试", toast.Content);
        Assert.Equal(1f, toast.CurrentAlpha, 2);
        // The log and the status label say what they always said.
        Assert.Equal("请先加载广告", AdRun.Status);
        Assert.Equal("请先加载广告", run.ErrorLines().Last());
    }

    /// <summary>
    /// Two ways to fail: a fill rate of 0 without errors gives "no fill", and an error rate of 1
    /// gives the one listed error, ServerBusy.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "OnRewardError: no fill")]
    [InlineData(1f, 1f, "OnRewardError: server busy")]
    public void AFailedLoadIsReportedAndNotRetried(float fill, float errors, string line)
    {
        var run = AdRun.Boot(n => { n.FillRate = fill; n.LoadErrorRate = errors; n.LoadErrors = new[] { AdError.ServerBusy }; });
        run.Settle();
        // The extra frames give a retry time to appear; the count must stay at the two start-up
        // requests.
        run.Step(120);

        Assert.Contains(line, run.ErrorLines());
        Assert.Equal(2, run.Network().Requests.Count);
        AdsManager.Instance.ShowRewardAd();
        Assert.Equal("请先加载广告", AdRun.Status);
    }

    [Fact]
    public void AVideoThatFailsToPlayPaysNothingAndIsRequestedAgain()
    {
        var run = AdRun.Boot(n => n.PlaybackErrorRate = 1f);
        run.Settle();
        // Taken before the show, because the service later holds a different advert and the
        // disposal check needs this one.
        var failed = AdsManager.Instance.rewardAd!;
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;

        AdsManager.Instance.ShowRewardAd();
        run.Settle();

        Assert.Contains("rewardVideoAd error", run.ErrorLines());
        Assert.True(failed.IsDisposed);
        Assert.NotNull(AdsManager.Instance.rewardAd);
        Assert.Equal(2, run.Placements(AdKind.RewardedVideo).Count);
        Assert.Equal(0, run.State.PlayerCoins);
    }

    [Fact]
    public void AVideoThatFailsToPlayTakesItsChoiceWithItAsAClosedOneDoes()
    {
        var run = AdRun.Boot(n => n.PlaybackErrorRate = 1f);
        run.Settle();
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;
        AdsManager.Instance.ShowRewardAd();
        run.Settle();

        // A choice left standing here would be paid out by the next advert to be confirmed.
        Assert.Equal(AdsManager.NoReward, run.State.CurEconomic);
        // The next advert, started by a screen with no choice of its own (the win screen's coin box), pays nothing.
        run.Network().Settings.PlaybackErrorRate = 0f;
        AdsManager.Instance.ShowRewardAd();
        // Zero coins would also be true of an advert that never confirmed, so the test waits for
        // the confirmation line before it looks at them.
        Assert.True(run.Host.RunUntil(() => run.Lines().Any(l => l.StartsWith("verify:", StringComparison.Ordinal)), 900), "the advert never confirmed");
        run.Settle();
        Assert.Equal(0, run.State.PlayerCoins);
    }

    [Fact]
    public void AFullScreenVideoSkippedThenClosedIsRequestedTwiceAndTheLastArrivalIsHeld()
    {
        var run = AdRun.Boot(n => n.AutoPlay = false);
        run.Settle();
        AdsManager.Instance.ShowExpressFullScreenVideoAd();
        var playback = run.Playing(AdKind.FullScreenVideo);
        playback.Advance(3f);

        playback.Skip();
        run.Settle();

        Assert.Contains("fullScreenVideoAd OnSkippedVideo", run.Lines());
        Assert.Contains("fullScreenVideoAd close", run.Lines());
        // Start-up makes the first request; the skip and the close that follows it make one more
        // each.
        Assert.Equal(new[] { "948201004", "948201004", "948201004" }, run.Placements(AdKind.FullScreenVideo));
        Assert.NotNull(AdsManager.Instance.fullScreenVideoAd);
        Assert.NotSame(playback.Advert, AdsManager.Instance.fullScreenVideoAd);
    }

    [Fact]
    public void CallbacksThatArriveAfterTheSceneWasLoadedAgainPayNothingAndBreakNothing()
    {
        var run = AdRun.Boot(n => n.AutoPlay = false);
        run.Settle();
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;
        AdsManager.Instance.ShowRewardAd();
        var playback = run.Playing(AdKind.RewardedVideo);

        // The scene is loaded while the video is still playing, so its completion and close reach
        // a service that has been replaced.
        run.Engine.LoadSceneNow(SignMower.Content.GameBoot.GamePlayScene);
        playback.PlayThrough();
        playback.Close();
        run.Step();
        // Loading the scene starts a second initialisation. Without the wait, Settle could find
        // nothing pending and return before the new requests are made.
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));
        run.Settle();

        Assert.Equal(0, run.Store.ReadInt(SaveKeys.PlayerCoins, 0));
        Assert.DoesNotContain(run.ErrorLines(), l => l.Contains("threw", StringComparison.Ordinal));
        Assert.DoesNotContain("rewardVideoAd close", run.Lines());
        Assert.NotNull(AdsManager.Instance.rewardAd);
    }
}
