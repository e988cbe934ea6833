
/*
 * Takes the answer to a full-screen video request, attaches the interaction and download
 * listeners, and hands the advert to the AdsManager through its field. Errors and the cached
 * notice are only reported.
 */
namespace SignMower.Game;

/// <summary>The answer to a full-screen video request.</summary>
public class FullScreenVideoAdListener : IFullScreenVideoLoadListener
{
    public readonly AdsManager example;

    public FullScreenVideoAdListener(AdsManager example) => this.example = example;

    public void OnError(int code, string message)
    {
        if (example.IsDestroyed) return;
        Log.Error("OnFullScreenError: " + message);
        example.Status("OnFullScreenError: " + message);
    }

    public void OnFullScreenVideoAdLoad(FullScreenVideoAdvert ad)
    {
        if (example.IsDestroyed) return;
        Log.Info("OnFullScreenAdLoad");
        example.Status("OnFullScreenAdLoad");
        // Both listeners are attached before the field is set, so whoever finds the advert there
        // gets one whose close already requests the next.
        ad.SetInteractionListener(new FullScreenAdInteractionListener(example));
        ad.SetDownloadListener(new AppDownloadListener(example));
        example.fullScreenVideoAd = ad;
    }

    public void OnFullScreenVideoCached()
    {
        if (example.IsDestroyed) return;
        Log.Info("OnFullScreenVideoCached");
        example.Status("OnFullScreenVideoCached");
    }

    public void OnExpressFullScreenVideoAdLoad(ExpressAdvert ad) { }
}
