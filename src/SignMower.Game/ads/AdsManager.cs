using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// The advert service: initialises the advertising SDK, requests adverts, keeps the loaded ones and shows
/// them when a screen asks. Rewards reach the game through the reward dispatch of
/// <see cref="RewardAdInteractionListener"/>, never through the caller of a show.
/// </summary>
public partial class AdsManager : Script
{
    public static AdsManager Instance = null!;

    /// <summary>
    /// What <c>CurEconomic</c> reads once a rewarded advert has used the screen's choice: an action outside
    /// the enumeration, so an advert that no screen chose anything for (the win screen's coin box) pays nothing.
    /// </summary>
    public const EconomicSystem NoReward = (EconomicSystem)(-1);

    /// <summary>The status label; may be absent, then the status texts are skipped.</summary>
    public Text? information;

    public TextField? screenOrientation;

    public AdLoader? adNative;
    public RewardVideoAdvert? rewardAd;
    public FullScreenVideoAdvert? fullScreenVideoAd;

    // The listener of the held rewarded video, which carries what that advert pays.
    internal RewardAdInteractionListener? rewardListener;

    // A screen chose a reward but found no advert: its choice must not pass to the next advert.
    private bool choiceUnshown;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void OnFirstFrame()
    {
        Instance = this;
        // Until a screen chooses, a rewarded advert pays nothing.
        if (Info is not null) Info.CurEconomic = NoReward;
        var config = AdSdk.Config;
        AdSdk.Initialise(config.AppId, config.AppName, callbackmethod);
    }

    /// <summary>The SDK's initialisation callback; it runs on the SDK's own thread.</summary>
    public static void callbackmethod(bool success, string message)
    {
        Log.Info(new string('`', 17) + "初始化" + new string('`', 6) + (success ? "True" : "False") + "-----" + message);
        var service = Instance;
        // A callback of an initialisation made before the scene was loaded again finds the new service.
        if (!service.Exists()) return;
        service.LoadRewardAd();
        service.LoadExpressFullScreenVideoAd();
    }

    /// <summary>The orientation value typed in "Canvas/screenOrientation"; 0 when there is none or it is not a number.</summary>
    public int getScreenOrientationConfig()
    {
        screenOrientation = CanvasField("screenOrientation");
        return ParseInt(screenOrientation?.Content);
    }

    public void LoadRewardAd()
    {
        var loader = AdNative();
        DropRewardAd();
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement("RewardVideoCodeId"))
            .DeepLink(true)
            .ImageSize(1080, 1920)
            .UserId("user123")
            .MediaExtra("media_extra")
            .Orientation(AdOrientation.Vertical)
            .Build();
        loader.RequestRewardVideo(request, new RewardVideoAdListener(this));
    }

    public void LoadExpressRewardAd()
    {
        var loader = AdNative();
        DropRewardAd();
        string placement = getScreenOrientationConfig() == 1 ? "ExpressRewardCodeIdOrientation1" : "ExpressRewardCodeIdOther";
        var request = new AdRequestBuilder()
            .Placement(AdSdk.Config.Placement(placement))
            .DeepLink(true)
            .ImageSize(1080, 1920)
            .UserId("user123")
            .MediaExtra("media_extra")
            .Orientation(AdOrientation.Horizontal)
            .Build();
        loader.RequestRewardVideo(request, new RewardVideoAdListener(this));
    }

    public void LoadExpressFullScreenVideoAd()
    {
        // The held advert stays until the new one arrives.
        AdNative().RequestFullScreenVideo(FullScreenRequest("ExpressFullScreenVideoCodeId"), new FullScreenVideoAdListener(this));
    }

    public void LoadFullScreenVideoAd()
    {
        var loader = AdNative();
        fullScreenVideoAd = null;
        loader.RequestFullScreenVideo(FullScreenRequest("FullScreenVideoCodeId"), new FullScreenVideoAdListener(this));
    }

    /// <summary>Rewarded videos asked for since the service was created, shown or not.</summary>
    public int RewardRequests { get; private set; }

    public void ShowRewardAd() => ShowReward();

    public void ShowExpressRewardAd() => ShowReward();

    public void ShowFullScreenVideoAd() => ShowFullScreen();

    public void ShowExpressFullScreenVideoAd() => ShowFullScreen();

    private void ShowReward()
    {
        RewardRequests++;
        if (rewardAd is null)
        {
            choiceUnshown = true;
            NothingLoaded();
            // The player pressed for this advert: say so on the screen, not only in the log.
            GameFace.Present?.ShowMessage(NotReadyMessage, false);
            return;
        }
        choiceUnshown = false;
        rewardListener?.Choose(Info.CurEconomic);
        rewardAd.Show();
    }

    private void ShowFullScreen()
    {
        if (fullScreenVideoAd is null) { NothingLoaded(); return; }
        fullScreenVideoAd.Show();
    }

    internal void HoldRewardAd(RewardVideoAdvert ad, RewardAdInteractionListener listener)
    {
        rewardAd = ad;
        rewardListener = listener;
        if (!choiceUnshown) return;
        choiceUnshown = false;
        Info.CurEconomic = NoReward;
    }

    private void DropRewardAd()
    {
        rewardAd?.Dispose();
        rewardAd = null;
        rewardListener = null;
    }

    private static AdRequest FullScreenRequest(string placement) => new AdRequestBuilder()
        .Placement(AdSdk.Config.Placement(placement))
        .DeepLink(true)
        .ImageSize(1080, 1920)
        .Orientation(AdOrientation.Vertical)
        .Build();

    /// <summary>The SDK's ad-loading object, made on first use; every access also asks for the SDK's permissions.</summary>
    private AdLoader AdNative()
    {
        adNative ??= AdSdk.CreateLoader();
        adNative.RequestPermissionsIfNeeded();
        return adNative;
    }

    /// <summary>The toast when a rewarded video is asked for with none loaded.</summary>
    public const string NotReadyMessage = "广告还没准备好，请稍后再试";

    private void NothingLoaded()
    {
        Log.Error("请先加载广告");
        Status("请先加载广告");
    }

    /// <summary>Replaces the status label's text, when the scene has the label.</summary>
    internal void Status(string text)
    {
        if (information.Exists()) information.Content = text;
    }

    private static TextField? CanvasField(string name) =>
        SceneObject.Find("Canvas")?.Transform.Find(name)?.SceneObject.Get<TextField>();

    internal static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
