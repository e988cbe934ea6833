
/*
 * Checks how an advert's download steps reach the log and the status label. Two tests raise a step
 * directly on a held advert and run a frame to deliver it; the last has the network serve a
 * download advert and taps it while it plays.
 */
namespace SignMower.Game.Tests.Ads;

public class DownloadTests
{
    /// <summary>
    /// A failed download is the one row logged as an error.
    /// </summary>
    [Theory]
    [InlineData(DownloadStep.Active, "下载中，点击下载区域暂停", LogLevel.Info)]
    [InlineData(DownloadStep.Paused, "下载暂停，点击下载区域继续", LogLevel.Info)]
    [InlineData(DownloadStep.Failed, "下载失败，点击下载区域重新下载", LogLevel.Error)]
    [InlineData(DownloadStep.Finished, "下载完成，点击下载区域重新下载", LogLevel.Info)]
    [InlineData(DownloadStep.Installed, "安装完成，点击下载区域打开", LogLevel.Info)]
    public void EveryDownloadMomentIsLoggedAndShown(DownloadStep step, string text, LogLevel level)
    {
        var run = AdRun.Boot();
        run.Settle();

        AdsManager.Instance.rewardAd!.Download(step);
        run.Step();

        Assert.Contains(run.Engine.Log.Entries, e => e.Text == text && e.Level == level);
        Assert.Equal(text, AdRun.Status);
    }

    [Fact]
    public void AnIdleDownloadLeavesTheStatusAsItWas()
    {
        var run = AdRun.Boot();
        run.Settle();
        string before = AdRun.Status;
        AdsManager.Instance.fullScreenVideoAd!.Download(DownloadStep.Idle);
        run.Step();
        Assert.Equal(before, AdRun.Status);
    }

    [Fact]
    public void ATapOnADownloadAdvertFetchesAndInstallsItsApp()
    {
        var run = AdRun.Boot(n => { n.DownloadShare = 1f; n.AutoPlay = false; });
        run.Settle();
        AdsManager.Instance.ShowRewardAd();
        run.Playing(AdKind.RewardedVideo).Click();
        run.Step();

        var lines = run.Lines().ToList();
        int bar = lines.IndexOf("rewardVideoAd bar click");
        // IndexOf gives -1 for a missing line, and Skip(0) would then compare the wrong part of
        // the log.
        Assert.True(bar >= 0);
        // Taking the three lines straight after the click checks their order and that no other
        // line comes between them.
        Assert.Equal(new[] { "下载中，点击下载区域暂停", "下载完成，点击下载区域重新下载", "安装完成，点击下载区域打开" }, lines.Skip(bar + 1).Take(3));
    }
}
