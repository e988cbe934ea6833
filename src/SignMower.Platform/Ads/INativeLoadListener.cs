namespace SignMower.Platform.Ads;

/// <summary>The answer to a native advert request: the list of what arrived, and the first of them.</summary>
public interface INativeLoadListener
{
    void OnError(int code, string message);
    void OnNativeAdLoad(IReadOnlyList<NativeAdvert> ads, NativeAdvert? ad);
}
