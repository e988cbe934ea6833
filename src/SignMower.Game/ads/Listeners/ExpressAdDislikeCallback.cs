/*
 * Reports what the player does in the dislike dialog and, once a reason is selected, destroys the
 * advert concerned. The type given at construction decides which advert field of the shared
 * AdsManager is acted on. Cancelling or showing the dialog leaves both fields untouched.
 */
using System.Globalization;

namespace SignMower.Game;

/// <summary>The player's rejection of an express banner (1) or feed advert (0): a chosen reason destroys it.</summary>
public class ExpressAdDislikeCallback : IDislikeListener
{
    public readonly AdsManager example;
    public readonly int type;

    public ExpressAdDislikeCallback(AdsManager example, int type)
    {
        this.example = example;
        this.type = type;
    }

    private string Kind => type.ToString(CultureInfo.InvariantCulture);

    public void OnCancel()
    {
        if (example.IsDestroyed) return;
        Log.Error("express dislike OnCancel");
        example.Status("ExpressAdDislikeCallback cancle:" + Kind);
    }

    public void OnShow()
    {
        if (example.IsDestroyed) return;
        Log.Error("express dislike OnShow");
        example.Status("ExpressAdDislikeCallback OnShow:" + Kind);
    }

    public void OnSelected(int index, string reason, bool enforce)
    {
        if (example.IsDestroyed) return;
        Log.Error("express dislike OnSelected:" + reason);
        example.Status("ExpressAdDislikeCallback OnSelected:" + Kind);
        var display = ExpressAdDisplay.Service;
        // Type and field are tested together, so a banner selection (1) can't touch the feed
        // advert, and a type other than 0 or 1 destroys nothing. Clearing the field after the
        // destroy means a repeated selection finds null and does not destroy the same advert
        // twice.
        if (type == 1 && example.mExpressBannerAd is not null)
        {
            display.Destroy(example.mExpressBannerAd);
            example.mExpressBannerAd = null;
        }
        else if (type == 0 && example.mExpressFeedad is not null)
        {
            display.Destroy(example.mExpressFeedad);
            example.mExpressFeedad = null;
        }
    }
}
