
namespace SignMower.Game;

/// <summary>
/// The developer panel's advert buttons: each calls one operation of the advert service by name, and the
/// panel's label becomes the service's status label. Only in developer mode; the service is looked up at
/// every click, so the buttons keep working after the scene was loaded again.
/// </summary>
public class AdsDeveloperControls : Script
{
    private static readonly Dictionary<string, Action<AdsManager>> Operations = new()
    {
        [nameof(AdsManager.LoadRewardAd)] = a => a.LoadRewardAd(),
        [nameof(AdsManager.ShowRewardAd)] = a => a.ShowRewardAd(),
        [nameof(AdsManager.LoadExpressRewardAd)] = a => a.LoadExpressRewardAd(),
        [nameof(AdsManager.ShowExpressRewardAd)] = a => a.ShowExpressRewardAd(),
        [nameof(AdsManager.LoadFullScreenVideoAd)] = a => a.LoadFullScreenVideoAd(),
        [nameof(AdsManager.ShowFullScreenVideoAd)] = a => a.ShowFullScreenVideoAd(),
        [nameof(AdsManager.LoadExpressFullScreenVideoAd)] = a => a.LoadExpressFullScreenVideoAd(),
        [nameof(AdsManager.ShowExpressFullScreenVideoAd)] = a => a.ShowExpressFullScreenVideoAd(),
        [nameof(AdsManager.LoadExpressBannerAd)] = a => a.LoadExpressBannerAd(),
        [nameof(AdsManager.ShowExpressBannerAd)] = a => a.ShowExpressBannerAd(),
        [nameof(AdsManager.LoadExpressInterstitialAd)] = a => a.LoadExpressInterstitialAd(),
        [nameof(AdsManager.ShowExpressInterstitialAd)] = a => a.ShowExpressInterstitialAd(),
        [nameof(AdsManager.LoadExpressFeedAd)] = a => a.LoadExpressFeedAd(),
        [nameof(AdsManager.ShowExpressFeedAd)] = a => a.ShowExpressFeedAd(),
        [nameof(AdsManager.LoadNativeBannerAd)] = a => a.LoadNativeBannerAd(),
        [nameof(AdsManager.ShowNativeBannerAd)] = a => a.ShowNativeBannerAd(),
        [nameof(AdsManager.LoadNativeIntersititialAd)] = a => a.LoadNativeIntersititialAd(),
        [nameof(AdsManager.ShowNativeIntersititialAd)] = a => a.ShowNativeIntersititialAd(),
        [nameof(AdsManager.LoadSplashAd)] = a => a.LoadSplashAd(),
        [nameof(AdsManager.LoadExpressSplashAd)] = a => a.LoadExpressSplashAd(),
        [nameof(AdsManager.DisposeAds)] = a => a.DisposeAds(),
    };

    /// <summary>The panel's label, made the service's status label <c>information</c>.</summary>
    public Text? information;

    protected override void OnEnabled() => Connect();

    // Built straight into a scene, the label is set only after the component woke.
    protected override void OnFirstFrame() => Connect();

    /// <summary>Calls the advert service's operation of that name.</summary>
    public void Run(string operation)
    {
        if (!DeveloperMode.IsOn) return;
        var ads = Connect();
        if (ads is null) return;
        if (Operations.TryGetValue(operation, out var call)) call(ads);
        else Log.Error("no advert operation named " + operation);
    }

    private AdsManager? Connect()
    {
        var ads = AdsManager.Instance;
        if (!ads.Exists()) return null;
        if (information.Exists()) ads.information = information;
        return ads;
    }
}
