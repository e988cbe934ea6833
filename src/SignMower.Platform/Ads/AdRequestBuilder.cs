/*
 * Gathers advert request parameters in an immutable record: each setter swaps in a changed copy
 * and returns the builder, so calls chain, and Build hands over the current record. Parameters
 * left unset keep AdRequest's defaults, such as a Count of 1.
 */
namespace SignMower.Platform.Ads;

/// <summary>Builds an <see cref="AdRequest"/> one parameter at a time.</summary>
public sealed class AdRequestBuilder
{
    private AdRequest request = new();

    /// <summary>
    /// A null id is stored as an empty string, keeping PlacementId non-null.
    /// </summary>
    public AdRequestBuilder Placement(string id) { request = request with { PlacementId = id ?? "" }; return this; }
    public AdRequestBuilder DeepLink(bool supported) { request = request with { SupportsDeepLink = supported }; return this; }
    public AdRequestBuilder ImageSize(int width, int height) { request = request with { ImageWidth = width, ImageHeight = height }; return this; }
    public AdRequestBuilder ExpressViewSize(float width, float height) { request = request with { ExpressWidth = width, ExpressHeight = height }; return this; }
    public AdRequestBuilder Count(int count) { request = request with { Count = count }; return this; }
    public AdRequestBuilder UserId(string id) { request = request with { UserId = id ?? "" }; return this; }
    public AdRequestBuilder MediaExtra(string extra) { request = request with { MediaExtra = extra ?? "" }; return this; }
    public AdRequestBuilder Orientation(AdOrientation orientation) { request = request with { Orientation = orientation }; return this; }
    public AdRequestBuilder NativeType(NativeAdType type) { request = request with { NativeType = type }; return this; }

    /// <summary>
    /// Later setters leave a built request alone: after Count(2), Build, Count(3), the first
    /// request still has 2.
    /// </summary>
    public AdRequest Build() => request;
}
