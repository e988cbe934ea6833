
/*
 * Reports the events of a full-screen video and requests a new one when it closes, fails or is
 * skipped. FullScreenVideoAdListener attaches an instance to the advert it loads, and the request
 * made here leads to the next advert.
 */
namespace SignMower.Game;

/// <summary>The callbacks of one loaded full-screen video; every end of it asks for the next.</summary>
public class FullScreenAdInteractionListener : IFullScreenVideoInteractionListener
{
    public readonly AdsManager example;

    public FullScreenAdInteractionListener(AdsManager example) => this.example = example;

    public void OnAdShow() => Report("fullScreenVideoAd show");

    public void OnAdVideoBarClick() => Report("fullScreenVideoAd bar click");

    public void OnAdClose()
    {
        // The check inside Report leaves only Report, so this one is needed to keep a destroyed
        // manager from starting another request.
        if (example.IsDestroyed) return;
        Report("fullScreenVideoAd close");
        // Cleared before the request, so that the field can't offer the closed advert while the
        // next is loading, nor wipe out an answer that comes at once.
        example.fullScreenVideoAd = null;
        AdsManager.Instance.LoadExpressFullScreenVideoAd();
    }

    public void OnVideoComplete() => Report("fullScreenVideoAd complete");

    public void OnVideoError()
    {
        if (example.IsDestroyed) return;
        Report("fullScreenVideoAd OnVideoError");
        AdsManager.Instance.LoadExpressFullScreenVideoAd();
    }

    public void OnSkippedVideo()
    {
        if (example.IsDestroyed) return;
        Log.Info("fullScreenVideoAd OnSkippedVideo");
        example.Status("fullScreenVideoAd skipped");
        AdsManager.Instance.LoadExpressFullScreenVideoAd();
    }

    private void Report(string text)
    {
        if (example.IsDestroyed) return;
        Log.Info(text);
        example.Status(text);
    }
}
