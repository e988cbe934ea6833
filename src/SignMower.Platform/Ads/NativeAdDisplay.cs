namespace SignMower.Platform.Ads;

/// <summary>The host-side native-ad manager: lays a native advert out as a banner or an interstitial.</summary>
public sealed class NativeAdDisplay
{
    private readonly AdRuntime runtime;

    internal NativeAdDisplay(AdRuntime runtime) => this.runtime = runtime;

    /// <summary>The manager of the running engine.</summary>
    public static NativeAdDisplay Instance => AdRuntime.Current.Native;

    public void ShowNativeBanner(HostActivity? activity, NativeAdvert? ad) => Show(activity, ad, modal: false);
    public void ShowNativeInterstitial(HostActivity? activity, NativeAdvert? ad) => Show(activity, ad, modal: true);

    private void Show(HostActivity? activity, NativeAdvert? ad, bool modal)
    {
        if (activity is null || ad is null) { runtime.Log.Error("native advert: nothing to show, or no activity"); return; }
        runtime.Network.Play(ad, modal);
    }
}
