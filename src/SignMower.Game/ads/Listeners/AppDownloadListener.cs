
/*
 * Turns the download callbacks of an advert into a fixed status text, sent through one method to
 * the log and to the AdsManager. The byte counts and file names are dropped, and the idle callback
 * stays silent. The feed, full-screen, rewarded and splash load listeners attach a new instance to
 * the advert they receive.
 */
namespace SignMower.Game;

/// <summary>The download of an app that an advert leads to: only reported.</summary>
public class AppDownloadListener : IDownloadListener
{
    public readonly AdsManager example;

    public AppDownloadListener(AdsManager example) => this.example = example;

    public void OnIdle() { }

    public void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName) => Report("下载中，点击下载区域暂停", false);

    public void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName) => Report("下载暂停，点击下载区域继续", false);

    public void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName) => Report("下载失败，点击下载区域重新下载", true);

    public void OnDownloadFinished(long totalBytes, string fileName, string appName) => Report("下载完成，点击下载区域重新下载", false);

    public void OnInstalled(string fileName, string appName) => Report("安装完成，点击下载区域打开", false);

    /// <summary>
    /// A callback can arrive after the manager is destroyed, so the check comes before both
    /// outputs. Only a failed download passes error as true.
    /// </summary>
    private void Report(string text, bool error)
    {
        if (example.IsDestroyed) return;
        if (error) Log.Error(text);
        else Log.Info(text);
        example.Status(text);
    }
}
