namespace SignMower.Platform.Ads;

/// <summary>The screen orientation an advert is asked for in.</summary>
public enum AdOrientation
{
    Vertical,
    Horizontal,
}
