namespace SignMower.Platform.Ads;

/// <summary>The SDK's express display service: shows express adverts in an activity and destroys them.</summary>
public sealed class ExpressAdDisplay
{
    private readonly AdRuntime runtime;

    internal ExpressAdDisplay(AdRuntime runtime) => this.runtime = runtime;

    /// <summary>The service of the running engine.</summary>
    public static ExpressAdDisplay Service => AdRuntime.Current.Express;

    public void ShowFeed(HostActivity? activity, ExpressAdvert ad, IExpressInteractionListener interaction, IDislikeListener dislike) =>
        Show(activity, ad, interaction, dislike);

    public void ShowBanner(HostActivity? activity, ExpressAdvert ad, IExpressInteractionListener interaction, IDislikeListener dislike) =>
        Show(activity, ad, interaction, dislike);

    public void ShowInterstitial(HostActivity? activity, ExpressAdvert ad, IExpressInteractionListener interaction) =>
        Show(activity, ad, interaction, null);

    /// <summary>Takes the advert off the screen and disposes it.</summary>
    public void Destroy(ExpressAdvert? ad)
    {
        if (ad is null || ad.IsDisposed) return;
        bool shown = ad.Playback is { IsOver: false };
        ad.Dispose();
        if (shown) ad.Removed();
    }

    private void Show(HostActivity? activity, ExpressAdvert ad, IExpressInteractionListener? interaction, IDislikeListener? dislike)
    {
        if (activity is null) { runtime.Log.Error("express advert: no activity to show it in"); return; }
        ad.Attach(interaction, dislike);
        runtime.Network.Play(ad);
    }
}
