namespace SignMower.Platform.Ads;

/// <summary>The host-side view of a splash advert.</summary>
public sealed class SplashView
{
    internal SplashView(SplashAdvert advert) => Advert = advert;

    public SplashAdvert Advert { get; }
}
