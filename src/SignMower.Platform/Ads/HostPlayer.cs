namespace SignMower.Platform.Ads;

/// <summary>The host player's static side, as the bridge reaches it.</summary>
public static class HostPlayer
{
    /// <summary>The activity the game runs in.</summary>
    public static HostActivity CurrentActivity => AdRuntime.Current.Activity;
}
