
/*
 * Receives the result of an express request and stores the first advert in the AdsManager field
 * that its type selects. A failure is only reported, and leaves the stored adverts as they were.
 */
namespace SignMower.Game;

/// <summary>The answer to an express request of one kind: 0 feed, 1 banner, 2 interstitial.</summary>
public class ExpressAdListener : IExpressLoadListener
{
    public readonly AdsManager example;
    public readonly int type;

    public ExpressAdListener(AdsManager example, int type)
    {
        this.example = example;
        this.type = type;
        example.Status("ExpressAdListener");
    }

    public void OnError(int code, string message)
    {
        if (example.IsDestroyed) return;
        Log.Error("onExpressAdError: " + message);
        example.Status("onExpressAdError");
    }

    public void OnExpressAdLoad(IReadOnlyList<ExpressAdvert> ads)
    {
        if (example.IsDestroyed) return;
        Log.Error("OnExpressAdLoad");
        example.Status("OnExpressAdLoad");
        // An empty answer is reported as loaded but keeps the advert stored earlier, and guards
        // the index below.
        if (ads.Count == 0) return;
        var ad = ads[0];
        // Only the feed advert gets its listeners here; the banner and interstitial are just
        // stored. An unknown type stores nothing.
        switch (type)
        {
            case 0:
                example.mExpressFeedad = ad;
                ad.SetInteractionListener(new ExpressAdInteractionListener(example, 0));
                ad.SetDownloadListener(new AppDownloadListener(example));
                break;
            case 1: example.mExpressBannerAd = ad; break;
            case 2: example.mExpressInterstitialAd = ad; break;
        }
    }
}
