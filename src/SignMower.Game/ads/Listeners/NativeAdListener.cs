
namespace SignMower.Game;

/// <summary>The answer to a native request: its first advert serves as both the banner and the interstitial.</summary>
public class NativeAdListener : INativeLoadListener
{
    public readonly AdsManager example;

    public NativeAdListener(AdsManager example) => this.example = example;

    public void OnError(int code, string message)
    {
        if (example.IsDestroyed) return;
        Log.Error("OnNativeAdError: " + message);
        example.Status("OnNativeAdError: " + message);
    }

    public void OnNativeAdLoad(IReadOnlyList<NativeAdvert> ads, NativeAdvert? ad)
    {
        if (example.IsDestroyed) return;
        if (ads.Count > 0)
        {
            example.mBannerAd = ads[0];
            example.mIntersititialAd = ads[0];
        }
        Log.Info("OnNativeAdLoad");
        example.Status("OnNativeAdLoad");
    }
}
