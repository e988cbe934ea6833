namespace SignMower.Platform.Ads;

/// <summary>
/// One advert the network delivered. The network owns it; a show plays it once (a second show of the
/// same advert is ignored), and its callbacks reach the listeners through the client layer's queue.
/// </summary>
public abstract class Advert
{
    private protected Advert(AdRuntime runtime, AdKind kind, AdRequest request, int interactionType)
    {
        Runtime = runtime;
        Kind = kind;
        Request = request;
        InteractionType = interactionType;
    }

    /// <summary>The interaction type that leads to an app download.</summary>
    public const int DownloadInteraction = 4;

    public AdKind Kind { get; }
    public AdRequest Request { get; }

    /// <summary>What a click on the advert does; <see cref="DownloadInteraction"/> starts an app download.</summary>
    public int InteractionType { get; }

    public IDownloadListener? DownloadListener { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>The playback this advert's show started, or null before it was shown.</summary>
    public AdPlayback? Playback { get; internal set; }

    internal AdRuntime Runtime { get; }

    public void SetDownloadListener(IDownloadListener listener) => DownloadListener = listener;

    /// <summary>Hands the advert back to the network; a playing advert is taken off the screen.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Playback?.End();
    }

    /// <summary>Reports a moment of the advertised app's download to the download listener.</summary>
    public void Download(DownloadStep step)
    {
        var l = DownloadListener;
        if (l is null) return;
        const long TotalBytes = 24_000_000;
        const string FileName = "signmower-house.apk", AppName = "SignMower";
        Post(step switch
        {
            DownloadStep.Idle => l.OnIdle,
            DownloadStep.Active => () => l.OnDownloadActive(TotalBytes, TotalBytes / 2, FileName, AppName),
            DownloadStep.Paused => () => l.OnDownloadPaused(TotalBytes, TotalBytes / 2, FileName, AppName),
            DownloadStep.Failed => () => l.OnDownloadFailed(TotalBytes, TotalBytes / 2, FileName, AppName),
            DownloadStep.Finished => () => l.OnDownloadFinished(TotalBytes, FileName, AppName),
            _ => () => l.OnInstalled(FileName, AppName),
        });
    }

    /// <summary>Queues a callback for the main thread.</summary>
    private protected void Post(Action callback) => Runtime.Client.Post(callback);

    // The moments of a playback, told by AdPlayback; each kind turns them into its listener's calls.
    internal virtual void Shown() { }
    internal virtual void PlayedThrough() { }
    internal virtual void Rewarded(bool verified, int amount, string name) { }
    internal virtual void Closed() { }
    internal virtual void Skipped() { }
    internal virtual void Clicked() { }
    internal virtual void Failed() { }
    internal virtual void Disliked(int index, string reason) { }
}
