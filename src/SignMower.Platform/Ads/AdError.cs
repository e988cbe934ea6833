namespace SignMower.Platform.Ads;

/// <summary>An error code and message the network answers a request with.</summary>
public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(20001, "no fill");
    public static readonly AdError NotInitialised = new(40000, "sdk not initialised");
    public static readonly AdError BadPlacement = new(40004, "placement id is not nine digits");
    public static readonly AdError Timeout = new(40016, "request timed out");
    public static readonly AdError ServerBusy = new(50001, "server busy");
}
