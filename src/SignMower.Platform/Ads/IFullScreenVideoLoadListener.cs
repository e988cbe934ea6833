namespace SignMower.Platform.Ads;

/// <summary>The answer to a full-screen video request.</summary>
public interface IFullScreenVideoLoadListener
{
    void OnError(int code, string message);
    void OnFullScreenVideoAdLoad(FullScreenVideoAdvert ad);
    void OnFullScreenVideoCached();
    void OnExpressFullScreenVideoAdLoad(ExpressAdvert ad);
}
