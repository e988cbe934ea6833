/*
 * Advert.Download picks one of these calls for its step and queues it; active, paused and failed
 * all report 12,000,000 of 24,000,000 bytes.
 */
namespace SignMower.Platform.Ads;

/// <summary>The download of an app that an advert leads to.</summary>
public interface IDownloadListener
{
    void OnIdle();
    void OnDownloadActive(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadPaused(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadFailed(long totalBytes, long currBytes, string fileName, string appName);
    void OnDownloadFinished(long totalBytes, string fileName, string appName);
    void OnInstalled(string fileName, string appName);
}
