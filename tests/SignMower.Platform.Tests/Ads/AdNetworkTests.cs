/*
 * Exercises the simulated advert network through the public AdSdk calls, from initialisation to
 * loading and playback. A test first initialises and joins the network's thread, then sends a
 * request with a ListenerProbe and steps the host until an answer arrives. Network.Settings is how
 * a test forces an outcome, so a setting must be in place before the step it affects. Most
 * playback tests start from LoadedReward, which hands back a loaded advert with an empty call log.
 * Expected results are the probe's calls joined into one string, so order and repetition are
 * checked together.
 */
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Ads;

public sealed class AdNetworkTests : EngineTest
{
    private SimulatedAdNetwork Network => Engine.Ads.Network;

    /// <summary>
    /// The default id has the nine digits a request needs; tests pass another only to see it
    /// refused.
    /// </summary>
    private static AdRequest Placement(string id = "123456789") => new AdRequestBuilder().Placement(id).Build();

    /// <summary>
    /// The outcome is set before the thread starts, and the thread is joined so that a request sent
    /// next finds initialisation finished. Only the thread's end is asserted here, not its success.
    /// </summary>
    private void Initialise(bool ok = true)
    {
        Network.Settings.InitialisationSucceeds = ok;
        AdSdk.Initialise("1234567", "SignMower", (_, _) => { });
        Assert.True(Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// Steps the host for at most 60 frames until the load callback has filled in Reward. The load
    /// calls are then cleared, so the tests compare only what playback adds; the probe's Threads
    /// list keeps its earlier entries.
    /// </summary>
    private ListenerProbe LoadedReward()
    {
        Initialise();
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestRewardVideo(Placement(), probe);
        Assert.True(Host.RunUntil(() => probe.Reward is not null, 60));
        probe.Calls.Clear();
        return probe;
    }

    [Fact]
    public void InitialisationRunsOnAThreadOfItsOwnAndCallsBackThereOnce()
    {
        int main = Environment.CurrentManagedThreadId;
        var answers = new List<(bool Ok, string Message, int Thread)>();
        AdSdk.Initialise("1234567", "SignMower", (ok, message) => answers.Add((ok, message, Environment.CurrentManagedThreadId)));
        // Joining first means the list is read only after the other thread has finished writing to
        // it.
        Assert.True(Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));

        var answer = Assert.Single(answers);
        Assert.True(answer.Ok);
        Assert.NotEqual(main, answer.Thread);
        Assert.True(Network.IsInitialised);
    }

    /// <summary>
    /// Covers a wrong id, an empty name and a dead network. A line end after seven digits makes the
    /// id as wrong as a missing digit does, and a name of blanks counts as empty.
    /// </summary>
    [Theory]
    [InlineData("123456", "SignMower", true, "app id is not seven digits")]
    [InlineData("1234567\n", "SignMower", true, "app id is not seven digits")]
    [InlineData("1234567", " ", true, "app name is empty")]
    [InlineData("1234567", "SignMower", false, "network unreachable")]
    public void AFailedInitialisationSaysWhyAndLeavesEveryRequestUnanswered(string appId, string appName, bool networkUp, string why)
    {
        Network.Settings.InitialisationSucceeds = networkUp;
        (bool Ok, string Message)? answer = null;
        AdSdk.Initialise(appId, appName, (ok, message) => answer = (ok, message));
        Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10));
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestRewardVideo(Placement(), probe);
        Host.Step(60);

        Assert.Equal((false, why), answer);
        // The request is still answered, with error 40000 through OnError, and no advert comes.
        Assert.Equal("OnError:40000:sdk not initialised", probe.Text);
    }

    [Fact]
    public void AnAdvertArrivesAfterItsLatencyOnTheMainThread()
    {
        Initialise();
        // Equal bounds fix the latency at half a second. Nothing may have come at 0.45, and both
        // callbacks must be there by 0.55.
        Network.Settings.MinLoadSeconds = Network.Settings.MaxLoadSeconds = 0.5f;
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestRewardVideo(Placement(), probe);

        Host.RunFor(0.45f);
        Assert.Empty(probe.Calls);
        Host.RunFor(0.1f);
        Assert.Equal("OnRewardVideoAdLoad OnRewardVideoCached", probe.Text);
        Assert.All(probe.Threads, t => Assert.Equal(Environment.CurrentManagedThreadId, t));
    }

    /// <summary>
    /// A fill rate of 0 gives the no-fill answer even with no errors configured. An error rate of 1
    /// gives an error although the fill rate is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "OnError:20001:no fill")]
    [InlineData(1f, 1f, "OnError:40016:request timed out")]
    public void ARequestCanGoUnfilledOrFail(float fillRate, float errorRate, string answer)
    {
        Initialise();
        Network.Settings.FillRate = fillRate;
        Network.Settings.LoadErrorRate = errorRate;
        // With a single entry to choose from, the error is certain to be the timeout, code 40016.
        Network.Settings.LoadErrors = new[] { AdError.Timeout };
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestFullScreenVideo(Placement(), probe);
        Host.Step(60);
        Assert.Equal(answer, probe.Text);
    }

    /// <summary>
    /// Nothing at all, a digit too few, a letter in the ninth place and a line end after nine
    /// digits get the same answer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12345678")]
    [InlineData("12345678x")]
    [InlineData("123456789\n")]
    public void APlacementThatIsNotNineDigitsIsRefused(string placement)
    {
        Initialise();
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestRewardVideo(Placement(placement), probe);
        Host.Step(60);
        Assert.Equal("OnError:40004:placement id is not nine digits", probe.Text);
    }

    [Fact]
    public void TheSameSeedAnswersTheSameWay()
    {
        // Builds a host of its own for the seed and returns the callbacks of twenty requests as
        // one string. At a fill rate of one half, the answers depend on the random draws.
        string Run(ulong seed)
        {
            var host = HeadlessHost.Create(seed: seed);
            var network = host.Engine.Ads.Network;
            network.Settings.FillRate = 0.5f;
            network.Settings.InitialisationSucceeds = true;
            AdSdk.Initialise("1234567", "SignMower", (_, _) => { });
            host.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10));
            var probe = new ListenerProbe();
            for (int i = 0; i < 20; i++) AdSdk.CreateLoader().RequestNative(Placement(), probe);
            host.Step(60);
            // The run worked on another host's engine, so the fixture's own is made current again
            // before returning.
            Engine.MakeCurrent();
            return probe.Text;
        }

        Assert.Equal(Run(7), Run(7));
        // Seed 7 must give both outcomes. If the twenty answers were alike, equal runs would say
        // little about the seed.
        Assert.Contains("no fill", Run(7));
        Assert.Contains("OnNativeAdLoad", Run(7));
    }

    [Theory]
    [InlineData(RewardOrder.ConfirmThenClose, "OnAdShow OnVideoComplete OnRewardVerify:True:1:coins OnAdClose")]
    [InlineData(RewardOrder.CloseThenConfirm, "OnAdShow OnVideoComplete OnAdClose OnRewardVerify:True:1:coins")]
    public void ARewardedVideoPlayedToItsEndConfirmsOnceInTheConfiguredOrder(RewardOrder order, string calls)
    {
        var probe = LoadedReward();
        Network.Settings.RewardOrder = order;
        probe.Reward!.Show();
        // The repeated Show must start nothing new, which the count of one show below confirms.
        probe.Reward.Show();
        Host.RunFor(Network.Settings.RewardVideoSeconds + 0.1f);
        // The playback has already confirmed by itself, so this extra call must not add a second
        // OnRewardVerify.
        probe.Reward.Playback!.Confirm();

        Assert.Equal(calls, probe.Text);
        Assert.Equal(1, Network.Shows(AdKind.RewardedVideo));
        Assert.Empty(Network.Playing);
    }

    [Fact]
    public void AnEarlyCloseConfirmsNothing()
    {
        var probe = LoadedReward();
        // With automatic play off, time in the video passes only when the test calls Advance.
        Network.Settings.AutoPlay = false;
        probe.Reward!.Show();
        var playback = probe.Reward.Playback!;
        playback.Advance(2f);
        Assert.False(playback.CanClose);
        // Close goes through although CanClose is false, and neither completion nor reward is
        // reported for it.
        playback.Close();
        Host.Step();
        Assert.Equal("OnAdShow OnAdClose", probe.Text);
    }

    [Fact]
    public void ATestCanScriptAnySequenceAndTheRewardStillComesOnce()
    {
        var probe = LoadedReward();
        Network.Settings.AutoPlay = false;
        // Callbacks follow the order of the test's own calls. Confirming before the end is
        // allowed, PlayThrough adds only OnVideoComplete, and the second Confirm and second Close
        // add nothing.
        Network.Settings.RewardOrder = RewardOrder.Scripted;
        probe.Reward!.Show();
        var playback = probe.Reward.Playback!;
        playback.Confirm();
        playback.Click();
        playback.PlayThrough();
        playback.Confirm();
        playback.Close();
        playback.Close();
        Host.Step();
        Assert.Equal("OnAdShow OnRewardVerify:True:1:coins OnAdVideoBarClick OnVideoComplete OnAdClose", probe.Text);
    }

    [Theory]
    [InlineData(true, "OnAdShow OnSkippedVideo OnAdClose")]
    [InlineData(false, "OnAdShow OnSkippedVideo")]
    public void AFullScreenVideoCanBeSkippedAfterAFewSeconds(bool closeAfterSkip, string calls)
    {
        Initialise();
        Network.Settings.AutoPlay = false;
        // Decides whether the skip also closes the advert; if not, OnSkippedVideo is the last
        // call.
        Network.Settings.CloseAfterSkip = closeAfterSkip;
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestFullScreenVideo(Placement(), probe);
        Host.RunUntil(() => probe.Video is not null, 60);
        probe.Calls.Clear();
        probe.Video!.Show();
        var playback = probe.Video.Playback!;
        Assert.False(playback.CanSkip);
        // Advancing by exactly the limit is enough, so the bound is inclusive.
        playback.Advance(Network.Settings.SkipAfterSeconds);
        Assert.True(playback.CanSkip);
        playback.Skip();
        Host.Step();
        Assert.Equal(calls, probe.Text);
    }

    [Fact]
    public void APlaybackErrorReportsTheErrorAndNoClose()
    {
        var probe = LoadedReward();
        // Set after loading, so the load succeeds and only playback fails.
        Network.Settings.PlaybackErrorRate = 1f;
        probe.Reward!.Show();
        // Runs a second past the video's length, so a late completion, reward or close would show
        // up in the text.
        Host.RunFor(Network.Settings.RewardVideoSeconds + 1f);
        Assert.Equal("OnVideoError", probe.Text);
    }

    [Fact]
    public void ADisposedAdvertDoesNotShow()
    {
        var probe = LoadedReward();
        probe.Reward!.Dispose();
        // Showing after Dispose is quietly ignored: no callback, no exception, no counted show.
        probe.Reward.Show();
        Host.Step();
        Assert.Empty(probe.Calls);
        Assert.Equal(0, Network.Shows(AdKind.RewardedVideo));
    }

    [Fact]
    public void AnExpressRequestCanAnswerWithAnEmptyList()
    {
        Initialise();
        // Keeps the request in PendingLoads until the test fills it by hand, which is why 60 steps
        // bring no call.
        Network.Settings.AnswerLoads = false;
        var probe = new ListenerProbe();
        AdSdk.CreateLoader().RequestExpressBanner(new AdRequestBuilder().Placement("123456789").Count(1).Build(), probe);
        Host.Step(60);
        Assert.Empty(probe.Calls);
        // Filling with zero adverts reports a successful load of an empty list, not an error.
        Network.Fill(Assert.Single(Network.PendingLoads), count: 0);
        Host.Step();
        Assert.Equal("OnExpressAdLoad:0", probe.Text);
    }
}
