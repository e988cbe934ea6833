namespace SignMower.Platform.Ads;

/// <summary>The advertising SDK as the game calls it.</summary>
public static class AdSdk
{
    /// <summary>Initialises the SDK with the game's app id and name; <paramref name="done"/> is called once, on the SDK's own thread, with the outcome and a message.</summary>
    public static void Initialise(string appId, string appName, Action<bool, string> done) => AdRuntime.Current.Initialise(appId, appName, done);

    /// <summary>The ad-loading object (one per engine).</summary>
    public static AdLoader CreateLoader() => AdRuntime.Current.Loader;

    /// <summary>The game's identifiers at the network.</summary>
    public static AdSettings Config => AdRuntime.Current.Settings;
}
