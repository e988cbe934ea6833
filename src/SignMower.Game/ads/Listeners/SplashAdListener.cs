/*
 * Handles the answer to a splash request: the advert is stored in the AdsManager, given its
 * listeners and then shown if possible. The activity and display are passed on to the interaction
 * listener, which later removes the view with them.
 */
using System.Globalization;

namespace SignMower.Game;

/// <summary>The answer to a splash request: stores the advert and, with a manager and an activity, shows it.</summary>
public class SplashAdListener : ISplashLoadListener
{
    /// <summary>
    /// Compared with the advert's InteractionType here and with the click type in
    /// SplashAdInteractionListener, so a change affects both.
    /// </summary>
    public const int INTERACTION_TYPE_DOWNLOAD = 4;

    public readonly AdsManager example;
    public readonly HostActivity? activity;
    public readonly SplashAdDisplay? splashAdManager;

    public SplashAdListener(AdsManager example, HostActivity? activity, SplashAdDisplay? splashAdManager)
    {
        this.example = example;
        this.activity = activity;
        this.splashAdManager = splashAdManager;
    }

    public void OnError(int code, string message)
    {
        if (example.IsDestroyed) return;
        string codeText = code.ToString(CultureInfo.InvariantCulture);
        Log.Info("splash load Onerror:" + codeText + ":" + message);
        example.Status("Onerror:" + codeText + ":" + message);
    }

    public void OnSplashAdLoad(SplashAdvert? ad)
    {
        // A null advert is ignored without a report, and the one stored before stays.
        if (ad is null || example.IsDestroyed) return;
        example.splashAd = ad;
        Log.Info("splash load Onsucc:");
        example.Status("OnLoad");
        // Attached before the view is shown below, so that early show, click or skip events find
        // their listener.
        ad.SetInteractionListener(new SplashAdInteractionListener(example, activity, splashAdManager));
        if (ad.InteractionType == INTERACTION_TYPE_DOWNLOAD)
        {
            Log.Info("splash is download type ");
            ad.SetDownloadListener(new AppDownloadListener(example));
        }
        // Without a display or an activity the advert stays stored but unshown.
        if (splashAdManager is not null && activity is not null)
        {
            example.Status("Splash OnLoad");
            splashAdManager.ShowSplash(activity, ad.View);
        }
    }
}
