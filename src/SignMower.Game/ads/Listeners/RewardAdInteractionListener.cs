using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// The callbacks of one loaded rewarded video, and the reward dispatch. The advert pays what the
/// screen had chosen in <c>CurEconomic</c> when it was first shown, once: a second confirmation, or an
/// advert started with no new choice, pays nothing.
/// </summary>
public class RewardAdInteractionListener : IRewardVideoInteractionListener
{
    public readonly AdsManager example;

    // Null until the advert is shown; AdsManager.NoReward once its choice is used.
    private EconomicSystem? pays;

    public RewardAdInteractionListener(AdsManager example) => this.example = example;

    /// <summary>The advert starts showing: it takes the screen's choice, unless it already has one.</summary>
    internal void Choose(EconomicSystem economic) => pays ??= economic;

    public void OnAdShow() => Report("rewardVideoAd show");

    public void OnAdVideoBarClick() => Report("rewardVideoAd bar click");

    public void OnAdClose()
    {
        if (example.IsDestroyed) return;
        Report("rewardVideoAd close");
        // The choice went with this advert; a later confirmation still pays it from here.
        UseUpChoice();
        example.rewardAd = null;
        example.rewardListener = null;
        AdsManager.Instance.LoadRewardAd();
    }

    public void OnVideoComplete() => Report("rewardVideoAd complete");

    public void OnVideoError()
    {
        if (example.IsDestroyed) return;
        Log.Error("rewardVideoAd error");
        example.Status("rewardVideoAd error");
        // As a close: the choice went with this advert and must not pass to the next one.
        bool skipping = pays == EconomicSystem.JumpLevel;
        UseUpChoice();
        AdsManager.Instance.LoadRewardAd();
        // The fail screen hid itself for the skip advert; without it a lost level has nothing to press.
        if (skipping && SceneObject.Find("GameManager")?.Get<GameFace>() is { } face)
            face.uIManager.Stack.OfType<GameFailPanel>().FirstOrDefault()?.SkipAdvertFailed();
    }

    public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName)
    {
        if (example.IsDestroyed) return;
        string text = "verify:" + (rewardVerify ? "True" : "False") + " amount:" + rewardAmount.ToString(CultureInfo.InvariantCulture) + " name:" + rewardName;
        Log.Info(text);
        example.Status(text);
        var economic = pays ?? AdsManager.NoReward;
        pays = AdsManager.NoReward;
        UseUpChoice();
        Pay(economic);
        GameGlobaInfo.Instance.ADCompleteStatus = true;
    }

    private static void Pay(EconomicSystem economic)
    {
        var info = GameGlobaInfo.Instance;
        switch (economic)
        {
            case EconomicSystem.levelReword_UP01:
            case EconomicSystem.levelReword_UP02:
            case EconomicSystem.levelReword_UP03:
            case EconomicSystem.ADVideoReward_UP01:
            case EconomicSystem.ADVideoReward_UP02:
            case EconomicSystem.ADVideoReward_UP03:
            case EconomicSystem.ADVideoRewards_Store:
                info.EconomicDo(economic);
                break;
            case EconomicSystem.JumpLevel:
                info.gameStatc = GameStatc.Playing;
                if (LevelManager.Instance.Exists()) LevelManager.Instance.CompletedLevel = true;
                break;
            case EconomicSystem.UnlcokSkin:
                info.UNLOCKADREWWRD = true;
                break;
            case EconomicSystem.UnlockModel:
                if (info.StoreModelID <= 0) break;
                string key = SaveKeys.PlayerModelADT + info.StoreModelID.ToString(CultureInfo.InvariantCulture);
                int watched = AdsManager.ParseInt(Settings.ReadString(key, "0"));
                Settings.Write(key, (watched + 1).ToString(CultureInfo.InvariantCulture));
                info.StoreModelID = -1;
                info.UPDATESTATC = true;
                break;
        }
    }

    private void UseUpChoice()
    {
        if (pays is not null) GameGlobaInfo.Instance.CurEconomic = AdsManager.NoReward;
    }

    private void Report(string text)
    {
        if (example.IsDestroyed) return;
        Log.Info(text);
        example.Status(text);
    }
}
