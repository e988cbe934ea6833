namespace SignMower.Platform.Ads;

/// <summary>The answer to a splash request.</summary>
public interface ISplashLoadListener
{
    void OnError(int code, string message);
    void OnSplashAdLoad(SplashAdvert? ad);
}
