/*
 * Passes the events of an express advert to the log and the AdsManager status, changing no advert
 * state. ExpressAdListener attaches it to a feed advert with type 0. The callbacks build their own
 * status text and leave the log line and the destroyed check to one shared method.
 */
using System.Globalization;

namespace SignMower.Game;

/// <summary>The callbacks of a shown express advert; they only report.</summary>
public class ExpressAdInteractionListener : IExpressInteractionListener
{
    public readonly AdsManager example;
    public readonly int type;

    public ExpressAdInteractionListener(AdsManager example, int type)
    {
        this.example = example;
        this.type = type;
    }

    private string Kind => type.ToString(CultureInfo.InvariantCulture);

    public void OnAdClicked(ExpressAdvert ad) => Report("express OnAdClicked,type:", "OnAdClicked:" + Kind);

    public void OnAdShow(ExpressAdvert ad) => Report("express OnAdShow,type:", "OnAdShow:" + Kind);

    /// <summary>
    /// The message reaches the status only, and the code is dropped: type 0 with message "x" logs
    /// "express OnAdViewRenderError,type:0" and sets the status "OnAdViewRenderError:x:0".
    /// </summary>
    public void OnAdViewRenderError(ExpressAdvert ad, int code, string message) =>
        Report("express OnAdViewRenderError,type:", "OnAdViewRenderError:" + message + ":" + Kind);

    public void OnAdViewRenderSucc(ExpressAdvert ad, float width, float height) => Report("express OnAdViewRenderSucc,type:", "OnAdViewRenderSucc:" + Kind);

    public void OnAdClose(ExpressAdvert ad) => Report("express OnAdClose,type:", "OnAdClose:" + Kind);

    public void onAdRemoved(ExpressAdvert ad) => Report("express onAdRemoved,type:", "onAdRemoved:" + Kind);

    /// <summary>
    /// The type is appended to the log head here, while the status must arrive with it already
    /// included.
    /// </summary>
    private void Report(string logHead, string status)
    {
        if (example.IsDestroyed) return;
        Log.Error(logHead + Kind);
        example.Status(status);
    }
}
