namespace SignMower.Platform.Ads;

/// <summary>What happens to a shown full-screen video.</summary>
public interface IFullScreenVideoInteractionListener
{
    void OnAdShow();
    void OnAdVideoBarClick();
    void OnAdClose();
    void OnVideoComplete();
    void OnVideoError();
    void OnSkippedVideo();
}
