
/*
 * Records what the advert SDK calls back, so that a test can compare a whole sequence as one
 * string. The load callbacks keep the advert they receive, and for the two video kinds also
 * register the probe as its interaction listener, which brings the later playback calls into the
 * same log. Add is the common path that notes the call and its thread.
 */
namespace SignMower.Platform.Tests.Ads;

/// <summary>Every listener of the SDK at once; each callback writes its name (and arguments) to <see cref="Calls"/>.</summary>
internal sealed class ListenerProbe : IRewardVideoLoadListener, IFullScreenVideoLoadListener, IRewardVideoInteractionListener,
    IFullScreenVideoInteractionListener, IExpressLoadListener, INativeLoadListener, ISplashLoadListener
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Grows in step with Calls, so equal indexes belong together until a test clears one list
    /// alone.
    /// </summary>
    public readonly List<int> Threads = new();
    /// <summary>
    /// Null until the load callback comes, so tests can step the host until it is set.
    /// </summary>
    public RewardVideoAdvert? Reward;
    public FullScreenVideoAdvert? Video;
    public IReadOnlyList<ExpressAdvert>? Express;
    public SplashAdvert? Splash;

    private void Add(string call)
    {
        Calls.Add(call);
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    public void OnError(int code, string message) => Add($"OnError:{code}:{message}");
    /// <summary>
    /// Without registering itself here, the probe would hear nothing of showing, completion, reward
    /// or close.
    /// </summary>
    public void OnRewardVideoAdLoad(RewardVideoAdvert ad) { Reward = ad; ad.SetInteractionListener(this); Add("OnRewardVideoAdLoad"); }
    public void OnRewardVideoCached() => Add("OnRewardVideoCached");
    public void OnExpressRewardVideoAdLoad(ExpressAdvert ad) => Add("OnExpressRewardVideoAdLoad");
    public void OnFullScreenVideoAdLoad(FullScreenVideoAdvert ad) { Video = ad; ad.SetInteractionListener(this); Add("OnFullScreenVideoAdLoad"); }
    public void OnFullScreenVideoCached() => Add("OnFullScreenVideoCached");
    public void OnExpressFullScreenVideoAdLoad(ExpressAdvert ad) => Add("OnExpressFullScreenVideoAdLoad");
    public void OnAdShow() => Add("OnAdShow");
    public void OnAdVideoBarClick() => Add("OnAdVideoBarClick");
    public void OnAdClose() => Add("OnAdClose");
    public void OnVideoComplete() => Add("OnVideoComplete");
    public void OnVideoError() => Add("OnVideoError");
    /// <summary>
    /// The flag is written as True or False, giving for example OnRewardVerify:True:1:coins.
    /// </summary>
    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName) => Add($"OnRewardVerify:{rewardVerify}:{rewardAmount}:{rewardName}");
    public void OnSkippedVideo() => Add("OnSkippedVideo");
    public void OnExpressAdLoad(IReadOnlyList<ExpressAdvert> ads) { Express = ads; Add($"OnExpressAdLoad:{ads.Count}"); }
    /// <summary>
    /// Only the number of adverts is noted; the adverts themselves are not kept.
    /// </summary>
    public void OnNativeAdLoad(IReadOnlyList<NativeAdvert> ads, NativeAdvert? ad) => Add($"OnNativeAdLoad:{ads.Count}");
    public void OnSplashAdLoad(SplashAdvert? ad) { Splash = ad; Add("OnSplashAdLoad"); }

    /// <summary>
    /// An empty log gives an empty string. Error messages contain spaces themselves, so the text is
    /// for comparing, not for splitting back into calls.
    /// </summary>
    public string Text => string.Join(' ', Calls);
}
