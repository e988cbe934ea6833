namespace SignMower.Platform.Ads;

/// <summary>The answer to an express banner, interstitial or feed request.</summary>
public interface IExpressLoadListener
{
    void OnError(int code, string message);
    void OnExpressAdLoad(IReadOnlyList<ExpressAdvert> ads);
}
