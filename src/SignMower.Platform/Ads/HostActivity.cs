namespace SignMower.Platform.Ads;

/// <summary>The host's current activity: the window the adverts are laid over.</summary>
public sealed class HostActivity
{
    internal HostActivity() { }

    /// <summary>The splash view laid over the activity, or null.</summary>
    public SplashView? Splash { get; internal set; }
}
