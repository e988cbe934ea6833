
/*
 * Checks the log line, its level and the status text written by the callbacks of the two video
 * kinds. Each row shows one video, performs one act on it by hand and runs one frame to deliver
 * the callback. Settle then lets a newly requested video arrive, and the status is read again.
 */
namespace SignMower.Game.Tests.Ads;

public class ListenerTextTests
{
    public enum Act { Show, Click, PlayThrough, Close, Fail, Skip }

    /// <summary>
    /// The last column is the status after settling. It stays as it was after a show, click or
    /// completion, and becomes the "cached" text after a close, failure or skip, because those
    /// request another video.
    /// </summary>
    [Theory]
    [InlineData(AdKind.RewardedVideo, Act.Show, "rewardVideoAd show", LogLevel.Info, "rewardVideoAd show")]
    [InlineData(AdKind.RewardedVideo, Act.Click, "rewardVideoAd bar click", LogLevel.Info, "rewardVideoAd bar click")]
    [InlineData(AdKind.RewardedVideo, Act.PlayThrough, "rewardVideoAd complete", LogLevel.Info, "rewardVideoAd complete")]
    [InlineData(AdKind.RewardedVideo, Act.Close, "rewardVideoAd close", LogLevel.Info, "OnRewardVideoCached")]
    [InlineData(AdKind.RewardedVideo, Act.Fail, "rewardVideoAd error", LogLevel.Error, "OnRewardVideoCached")]
    [InlineData(AdKind.FullScreenVideo, Act.Show, "fullScreenVideoAd show", LogLevel.Info, "fullScreenVideoAd show")]
    [InlineData(AdKind.FullScreenVideo, Act.Click, "fullScreenVideoAd bar click", LogLevel.Info, "fullScreenVideoAd bar click")]
    [InlineData(AdKind.FullScreenVideo, Act.PlayThrough, "fullScreenVideoAd complete", LogLevel.Info, "fullScreenVideoAd complete")]
    [InlineData(AdKind.FullScreenVideo, Act.Close, "fullScreenVideoAd close", LogLevel.Info, "OnFullScreenVideoCached")]
    [InlineData(AdKind.FullScreenVideo, Act.Fail, "fullScreenVideoAd OnVideoError", LogLevel.Info, "OnFullScreenVideoCached")]
    [InlineData(AdKind.FullScreenVideo, Act.Skip, "fullScreenVideoAd OnSkippedVideo", LogLevel.Info, "OnFullScreenVideoCached")]
    public void EachCallbackWritesItsLineAndStatus(AdKind kind, Act act, string line, LogLevel level, string finalStatus)
    {
        // With CloseAfterSkip on, a close would follow the skip and could overwrite the status
        // that row checks.
        var run = AdRun.Boot(n => { n.AutoPlay = false; n.CloseAfterSkip = false; });
        run.Settle();
        if (kind == AdKind.RewardedVideo) AdsManager.Instance.ShowRewardAd();
        else AdsManager.Instance.ShowFullScreenVideoAd();
        var playback = run.Playing(kind);
        // Show has no case, since showing the advert above has already raised its callback.
        switch (act)
        {
            case Act.Click: playback.Click(); break;
            case Act.PlayThrough: playback.PlayThrough(); break;
            case Act.Close: playback.Close(); break;
            case Act.Fail: playback.Fail(); break;
            case Act.Skip: playback.Skip(); break;
        }
        // A single frame, because settling here would let the next video's arrival replace the
        // status under test.
        run.Step();
        Assert.Contains(run.Engine.Log.Entries, e => e.Text == line && e.Level == level);
        // A skip is the one act whose status text differs from its log line.
        Assert.Equal(act == Act.Skip ? "fullScreenVideoAd skipped" : line, AdRun.Status);
        // The ends of a video ask for the next one, whose arrival then writes the status.
        run.Settle();
        Assert.Equal(finalStatus, AdRun.Status);
    }
}
