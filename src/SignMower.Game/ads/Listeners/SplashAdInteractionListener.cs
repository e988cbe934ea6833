/*
 * Follows a splash advert from show to end and takes its view off the activity when it is over.
 * Skip, timeout and close share one path that reports and then removes; a click removes the view
 * directly. SplashAdListener creates it with the same activity and display that it uses to show
 * the view.
 */
using System.Globalization;

namespace SignMower.Game;

/// <summary>The callbacks of a shown splash advert: every end of it, and a click that is no download, removes the view.</summary>
public class SplashAdInteractionListener : ISplashInteractionListener
{
    public readonly AdsManager example;
    public readonly HostActivity? activity;
    public readonly SplashAdDisplay? splashAdManager;

    public SplashAdInteractionListener(AdsManager example, HostActivity? activity, SplashAdDisplay? splashAdManager)
    {
        this.example = example;
        this.activity = activity;
        this.splashAdManager = splashAdManager;
    }

    public void OnAdClicked(int type)
    {
        if (example.IsDestroyed) return;
        Log.Info("splash Ad OnAdClicked type " + type.ToString(CultureInfo.InvariantCulture));
        example.Status("Splash OnAdClicked");
        // A download click keeps the view up: type 4 only reports, while type 3, for example, also
        // removes the splash.
        if (type != SplashAdListener.INTERACTION_TYPE_DOWNLOAD) DestorySplash();
    }

    public void OnAdShow(int type)
    {
        if (example.IsDestroyed) return;
        Log.Info("splash Ad OnAdShow");
        example.Status("Splash OnAdShow");
    }

    public void OnAdSkip() => Ended("splash Ad OnAdSkip", "Splash OnAdSkip");

    public void OnAdTimeOver() => Ended("splash Ad OnAdTimeOver", "Splash OnAdTimeOver");

    public void OnAdClose() => Ended(null, "OnAdClose");

    /// <summary>
    /// A null log skips the log line, as the close does; the status and the removal follow either
    /// way.
    /// </summary>
    private void Ended(string? log, string status)
    {
        if (example.IsDestroyed) return;
        if (log is not null) Log.Info(log);
        example.Status(status);
        DestorySplash();
    }

    private void DestorySplash()
    {
        // Removal needs both the display and the activity; with either missing nothing was shown
        // by SplashAdListener, so there is nothing to take down or report.
        if (splashAdManager is null || activity is null) return;
        example.Status("Splash destorySplashView");
        splashAdManager.RemoveSplashView(activity);
    }
}

