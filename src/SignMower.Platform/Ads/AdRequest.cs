namespace SignMower.Platform.Ads;

/// <summary>One advert request, made with <see cref="AdRequestBuilder"/>; the network reads it, nothing changes it.</summary>
public sealed record AdRequest
{
    public string PlacementId { get; init; } = "";
    public bool SupportsDeepLink { get; init; }
    public int ImageWidth { get; init; }
    public int ImageHeight { get; init; }
    public float ExpressWidth { get; init; }
    public float ExpressHeight { get; init; }
    public int Count { get; init; } = 1;
    public string UserId { get; init; } = "";
    public string MediaExtra { get; init; } = "";
    public AdOrientation Orientation { get; init; } = AdOrientation.Vertical;
    public NativeAdType? NativeType { get; init; }
}
