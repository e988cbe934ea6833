namespace SignMower.Platform.Ads;

/// <summary>The host-side splash manager: lays a splash view over the activity and takes it off again.</summary>
public sealed class SplashAdDisplay
{
    private readonly AdRuntime runtime;

    internal SplashAdDisplay(AdRuntime runtime) => this.runtime = runtime;

    /// <summary>The manager of the running engine.</summary>
    public static SplashAdDisplay Instance => AdRuntime.Current.Splash;

    /// <summary>How many times a removal was asked for.</summary>
    public int Removals { get; private set; }

    public void ShowSplash(HostActivity? activity, SplashView? view)
    {
        if (activity is null || view is null) { runtime.Log.Error("splash advert: nothing to show, or no activity"); return; }
        activity.Splash = view;
        runtime.Network.Play(view.Advert);
    }

    /// <summary>Removes the splash view; with none shown it does nothing but count.</summary>
    public void RemoveSplashView(HostActivity? activity)
    {
        Removals++;
        if (activity?.Splash is not { } view) return;
        activity.Splash = null;
        view.Advert.Playback?.End();
    }
}
