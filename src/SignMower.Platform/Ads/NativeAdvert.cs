namespace SignMower.Platform.Ads;

/// <summary>A native advert: the host-side object that <see cref="NativeAdDisplay"/> lays out.</summary>
public sealed class NativeAdvert : Advert
{
    internal NativeAdvert(AdRuntime runtime, AdRequest request, int interactionType)
        : base(runtime, AdKind.Native, request, interactionType) { }

    /// <summary>Lets go of the host-side object; the same as disposing it.</summary>
    public void Release() => Dispose();
}
