
/*
 * Checks what a confirmed rewarded video pays, how often, and when the choice behind it lapses. A
 * screen's choice sits in run.State.CurEconomic; Watch sets it, shows the held video and runs
 * until that video has confirmed and closed. Watch returns with no rewarded video held, so Settle
 * must run before it is called again. Tests that need a particular order of completion, close and
 * confirmation turn AutoPlay off and drive the playback themselves.
 */
namespace SignMower.Game.Tests.Ads;

public class RewardDispatchTests
{
    /// <summary>Shows the held rewarded video with <paramref name="economic"/> chosen and runs until it has confirmed and closed.</summary>
    private static void Watch(GameRun run, EconomicSystem? economic)
    {
        // Null leaves CurEconomic as it stands, like a screen that makes no choice of its own.
        if (economic is { } chosen) run.State.CurEconomic = chosen;
        // The log keeps earlier confirmations, so a second Watch in one test has to wait for the
        // count to rise, not just for a line to exist.
        int confirmations = Confirmations(run);
        AdsManager.Instance.ShowRewardAd();
        // The field is empty from the close until the next video arrives, which shows that the
        // close was handled too.
        Assert.True(run.Host.RunUntil(() => Confirmations(run) > confirmations && AdsManager.Instance.rewardAd is null, 600), "the advert never confirmed");
    }

    private static int Confirmations(GameRun run) => run.Lines().Count(l => l.StartsWith("verify:", StringComparison.Ordinal));

    private static GameRun Loaded()
    {
        var run = AdRun.Boot();
        run.Settle();
        return run;
    }

    [Theory]
    [MemberData(nameof(Rewards.Paid), MemberType = typeof(Rewards))]
    public void AConfirmedRewardPaysWhatTheScreenChoseOnceAndMarksItComplete(EconomicSystem economic, int coins)
    {
        var run = Loaded();
        var s = run.State;
        // A model is recorded in each row, so the rows for other rewards also prove that they
        // leave it alone.
        s.StoreModelID = 2;
        int before = run.Store.ReadInt(SaveKeys.PlayerCoins, 0);

        Watch(run, economic);

        Assert.Equal(coins, run.Store.ReadInt(SaveKeys.PlayerCoins, 0) - before);
        Assert.Equal(run.Store.ReadInt(SaveKeys.PlayerCoins, 0), s.PlayerCoins);
        Assert.True(s.ADCompleteStatus);
        Assert.Equal(economic == EconomicSystem.UnlcokSkin, s.UNLOCKADREWWRD);
        Assert.Equal(economic == EconomicSystem.UnlockModel, s.UPDATESTATC);
        Assert.Equal(economic == EconomicSystem.UnlockModel ? "1" : "0", run.Store.ReadString(SaveKeys.PlayerModelADT + "2", "0"));
        // Unlocking uses up the recorded model: key suffix "2" gets "1" and the id becomes -1, so
        // the same id cannot be unlocked by a later advert.
        Assert.Equal(economic == EconomicSystem.UnlockModel ? -1 : 2, s.StoreModelID);
        Assert.Equal(economic == EconomicSystem.JumpLevel, LevelManager.Instance.CompletedLevel);
        Assert.Contains("verify:True amount:1 name:coins", run.Lines());
        // The next rewarded video is on its way.
        Assert.Equal(2, run.Placements(AdKind.RewardedVideo).Count);
    }

    [Fact]
    public void ASkippedLevelGoesFromFailedToPlayingAndTheLevelLoopWinsIt()
    {
        var run = Loaded();
        run.State.gameStatc = GameStatc.GameFailed;

        Watch(run, EconomicSystem.JumpLevel);

        Assert.True(LevelManager.Instance.CompletedLevel);
        // The frames run inside Watch are enough for the level loop to turn the skipped level into
        // a win, so the state in between is not seen here.
        Assert.Equal(GameStatc.GameWin, run.State.gameStatc);
    }

    [Fact]
    public void TheWinCoinBoxAdvertPaysNothingMoreAtStartOrAfterAnotherAdvert()
    {
        var run = Loaded();
        int Coins() => run.Store.ReadInt(SaveKeys.PlayerCoins, 0);

        // The coin box pays its coins itself and leaves CurEconomic as it was.
        Watch(run, null);
        // Nothing has been chosen since the boot, so a confirmed advert has nothing to pay.
        Assert.Equal(0, Coins());

        run.Settle();
        Watch(run, EconomicSystem.ADVideoReward_UP02);
        Assert.Equal(150, Coins());

        run.Settle();
        Watch(run, null);
        // The choice was spent by the payment before. Had it remained, this advert would have
        // raised the total from 150 to 300.
        Assert.Equal(150, Coins());
        Assert.True(run.State.ADCompleteStatus);
    }

    [Fact]
    public void AChoiceMadeWhenNoAdvertWasLoadedDoesNotPassToTheNextAdvert()
    {
        var run = AdRun.Boot(n => n.AnswerLoads = false);
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;
        AdsManager.Instance.ShowRewardAd();
        // The failed show leaves the choice in place; the check at the end shows that it no longer
        // counts once a later advert is confirmed.
        Assert.Equal(EconomicSystem.ADVideoReward_UP02, run.State.CurEconomic);

        run.Network().Settings.AnswerLoads = true;
        // The start-up requests were still pending, so turning answers on is enough to bring the
        // first advert.
        run.Settle();
        Watch(run, null);

        Assert.Equal(0, run.State.PlayerCoins);
    }

    /// <summary>
    /// In the second order the close comes first, so it must not cost the player a reward that is
    /// confirmed afterwards.
    /// </summary>
    [Theory]
    [InlineData(RewardOrder.ConfirmThenClose)]
    [InlineData(RewardOrder.CloseThenConfirm)]
    public void TheRewardIsPaidOnceWhetherItIsConfirmedBeforeOrAfterTheClose(RewardOrder order)
    {
        var run = AdRun.Boot(n => n.RewardOrder = order);
        run.Settle();

        Watch(run, EconomicSystem.ADVideoRewards_Store);
        // Further frames give a second payment or confirmation time to show itself.
        run.Step(60);

        Assert.Equal(300, run.State.PlayerCoins);
        Assert.Equal(1, run.Lines().Count(l => l.StartsWith("verify:", StringComparison.Ordinal)));
    }

    [Fact]
    public void AConfirmationSentTwiceForOneAdvertPaysOnce()
    {
        // The scripted order leaves confirmation to the test, which can then send it twice and
        // after the close.
        var run = AdRun.Boot(n => { n.AutoPlay = false; n.RewardOrder = RewardOrder.Scripted; });
        run.Settle();
        var ad = AdsManager.Instance.rewardAd!;
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP03;
        AdsManager.Instance.ShowRewardAd();
        // A second press while it plays goes to the same advert.
        AdsManager.Instance.ShowRewardAd();
        var playback = run.Playing(AdKind.RewardedVideo);
        Assert.Same(ad, playback.Advert);

        playback.PlayThrough();
        playback.Close();
        playback.Confirm();
        playback.Confirm();
        run.Step(2);

        // One payment for this choice is 240; paying both confirmations would give 480.
        Assert.Equal(240, run.State.PlayerCoins);
        Assert.Equal(1, run.Network().Shows(AdKind.RewardedVideo));
    }

    [Fact]
    public void ARewardedVideoClosedEarlyPaysNothingAndIsRequestedAgain()
    {
        var run = AdRun.Boot(n => n.AutoPlay = false);
        run.Settle();
        run.State.CurEconomic = EconomicSystem.ADVideoReward_UP02;
        AdsManager.Instance.ShowRewardAd();
        var playback = run.Playing(AdKind.RewardedVideo);
        // Closing after two seconds, before completion, means that no reward is confirmed.
        playback.Advance(2f);
        playback.Close();
        run.Settle();

        Assert.Equal(0, run.State.PlayerCoins);
        Assert.Contains("rewardVideoAd close", run.Lines());
        Assert.NotNull(AdsManager.Instance.rewardAd);
        Assert.NotSame(playback.Advert, AdsManager.Instance.rewardAd);

        // Nor does the next advert, when its screen chose nothing new.
        AdsManager.Instance.ShowRewardAd();
        var next = run.Playing(AdKind.RewardedVideo);
        next.PlayThrough();
        next.Close();
        run.Step(2);
        // This advert played to its end, so the zero shows that the early close dropped the old
        // choice, which would have paid 150.
        Assert.Equal(0, run.State.PlayerCoins);
    }

    [Fact]
    public void AModelAdvertWithNoModelRecordedChangesOnlyTheCompleteFlag()
    {
        var run = Loaded();
        // Zero stands for no recorded model: the id must stay 0, not turn to -1, and no key ending
        // in "0" may be written.
        run.State.StoreModelID = 0;

        Watch(run, EconomicSystem.UnlockModel);

        Assert.False(run.State.UPDATESTATC);
        Assert.Equal(0, run.State.StoreModelID);
        Assert.True(run.State.ADCompleteStatus);
        Assert.False(run.Store.Contains(SaveKeys.PlayerModelADT + "0"));
    }
}
