namespace SignMower.Platform.Ads;

/// <summary>Shows adverts to the player (the desktop's overlay). Without one, adverts play to their end unseen.</summary>
public interface IAdPresenter
{
    /// <summary>Called on the main thread when an advert starts showing; true when the presenter plays it from here on.</summary>
    bool Present(AdPlayback playback);
}
