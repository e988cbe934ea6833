namespace SignMower.Platform.Ads;

/// <summary>What a native advert is laid out as.</summary>
public enum NativeAdType
{
    Banner,
    Interstitial,
}
