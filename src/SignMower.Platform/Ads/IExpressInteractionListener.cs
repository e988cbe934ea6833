/*
 * Receives an express advert's callbacks, which ExpressAdvert posts to the client layer's queue
 * rather than calling directly.
 */
namespace SignMower.Platform.Ads;

/// <summary>What happens to a shown express advert.</summary>
public interface IExpressInteractionListener
{
    void OnAdClicked(ExpressAdvert ad);
    void OnAdShow(ExpressAdvert ad);
    void OnAdViewRenderError(ExpressAdvert ad, int code, string message);
    /// <summary>
    /// Queued right after OnAdShow; width and height repeat the request's express size.
    /// </summary>
    void OnAdViewRenderSucc(ExpressAdvert ad, float width, float height);
    void OnAdClose(ExpressAdvert ad);
#pragma warning disable IDE1006 // the advertising SDK's own spelling, which the game's listeners implement
    /// <summary>
    /// Queued when Destroy ends a playback not yet over; the advert is already disposed.
    /// </summary>
    void onAdRemoved(ExpressAdvert ad);
#pragma warning restore IDE1006
}
