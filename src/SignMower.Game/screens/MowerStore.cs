using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// The mower store: a skin tab (sixteen skins on two snapping pages, plus the three colour presets) and a
/// model tab (the default model and two that unlock). Unlocked things are chosen by a tap; locked ones are
/// bought at random for 600 coins; models also unlock after a number of watched adverts, and one more
/// advert pays coins. The unlock state lives in the saved lists, so the store rebuilds its offer lists
/// from them every time it is shown.
/// </summary>
public class MowerStore : ShowHidePanel
{
    /// <summary>What a coin unlock costs, skin or model.</summary>
    public const int Price = 600;

    /// <summary>The model unlock's refusal when no model is left on offer, beside the skin unlock's own.</summary>
    public const string NothingToUnlockModel = "暂无可解锁外观！";

    public Text BalanceCoins = null!;
    public SceneObject[] ViewContents = Array.Empty<SceneObject>();
    public SceneObject[] UnlockBtn = Array.Empty<SceneObject>();
    public SceneObject ADAdd = null!;

    /// <summary>By model number: the adverts that unlock the model (entry 0 unused).</summary>
    public int[] UnlockADTimes = Array.Empty<int>();

    public SceneObject? MowerCur;
    public SceneObject? SkinView;

    [NonSerialized] public Transform skincontent = null!;
    [NonSerialized] public Transform modelcontent = null!;
    [NonSerialized] public Transform[] skines = new Transform[16];
    [NonSerialized] public Transform[] models = new Transform[3];
    [NonSerialized] public List<int> skinList = new();
    [NonSerialized] public List<int> modelList = new();
    public int curMower;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    // Runs on every show, and once when the panel is first made.
    protected override void OnEnabled()
    {
        MowerCur = SceneObject.FindByTag(Tags.Mower);
        SkinView = SceneObject.Find("SkinGC");
        curMower = Settings.ReadInt(SaveKeys.PlayerMowerCur, 0);
        Settings.Write(SaveKeys.PlayerModel + 0, 1);
        // A win screen that was left before its offer showed leaves the turning off; the store's preview turns.
        Info.OnModelRotate = true;
        InitShop();
        UpdateSkinStatc();
    }

    private void InitShop()
    {
        ChangeType(curMower);
        skincontent = FindBelow(ViewContents[0].Transform, "SkinContent")!;
        modelcontent = FindBelow(ViewContents[1].Transform, "ModelContent")!;
        skinList.Clear();
        modelList.Clear();

        int n = 0;
        foreach (var page in skincontent.Children)
        {
            foreach (var item in page.Children)
            {
                skines[n] = item;
                if (IsOnOffer(UnlockItem.Skin(n))) skinList.Add(n);
                n++;
            }
        }

        var modelPage = modelcontent.GetChild(0);
        for (int k = 1; k < modelPage.ChildCount; k++)
        {
            models[k - 1] = modelPage.GetChild(k);
            if (IsModelOnOffer(k)) modelList.Add(k);
        }
    }

    /// <summary>Brings the items in line with the saved lists; a model whose advert count is reached unlocks here.</summary>
    public void UpdateSkinStatc()
    {
        for (int n = 0; n < 16; n++)
        {
            var item = skines[n];
            var skin = UnlockItem.Skin(n);
            if (!skin.IsNew) item.Find("new")?.SceneObject.IsActive = false;
            var button = item.SceneObject.Get<Button>()!;
            if (skin.Unlocked)
            {
                item.Find("Unlock")?.SceneObject.IsActive = false;
                button.Responds = true;
            }
            else
            {
                button.Responds = false;
            }
        }

        for (int k = 1; k < models.Length; k++)
        {
            var item = models[k - 1];
            string watched = Settings.ReadString(SaveKeys.PlayerModelADT + k, "0");
            int target = UnlockADTimes[k];
            var badge = item.GetChild(3);
            if (ParseCount(watched) == target)
            {
                badge.SceneObject.IsActive = false;
                Settings.Write(SaveKeys.PlayerModel + k, UnlockItem.SeenUnlocked);
            }
            else
            {
                badge.GetChild(0).SceneObject.Get<Text>()!.Content = watched + "/" + target;
            }
            item.SceneObject.Get<Button>()!.Responds = UnlockItem.Model(k).Unlocked;
        }
    }

    protected override void OnFrame()
    {
        BalanceCoins.Content = Info.PlayerCoins.ToString();
        if (Info.UPDATESTATC)
        {
            UpdateSkinStatc();
            Info.UPDATESTATC = false;
        }
    }

    /// <summary>Bound to each skin and preset item with its number: puts the look on, and a skin is seen from now on.</summary>
    public void ChangeStyle(int number)
    {
        MowerStyle.Instance.ChangeStyle(number);
        if (number >= 0) FirstClick(number.ToString());
    }

    public void FirstClick(string num)
    {
        if (!UnlockItem.Read(SaveKeys.PlayerSkin + num, UnlockItem.NewLocked).IsNew) return;
        Settings.Write(SaveKeys.PlayerSkin + num, UnlockItem.SeenUnlocked);
        UpdateSkinStatc();
    }

    /// <summary>Bound to each model item with its number: that model on the mower and on the preview, and remembered.</summary>
    public void ChangeType(int typeNum)
    {
        MowerCur?.Get<MowerControl>()?.SwitchMower(typeNum);
        Info.MowerType = typeNum;
        if (SkinView is not null)
        {
            for (int i = 0; i < SkinView.Transform.ChildCount; i++) SkinView.Transform.GetChild(i).SceneObject.IsActive = i == typeNum;
        }
        Settings.Write(SaveKeys.PlayerMowerCur, typeNum);
    }

    /// <summary>Bound to the tabs: page <paramref name="num"/> with its unlock button; the coin advert only on the skins.</summary>
    public void ChangeContent(int num)
    {
        for (int i = 0; i < ViewContents.Length; i++) ViewContents[i].IsActive = i == num;
        for (int i = 0; i < UnlockBtn.Length; i++) UnlockBtn[i].IsActive = i == num;
        ADAdd.IsActive = num == 0;
    }

    public void UnlockSkin()
    {
        if (Settings.ReadInt(SaveKeys.UnlockAllSkin, 0) != 0)
        {
            Message("你已解锁全部皮肤！");
            return;
        }
        if (Settings.ReadInt(SaveKeys.PlayerCoins, 0) < Price)
        {
            Message("碎片不够！");
            return;
        }
        // Only what is still locked is drawn, so the price always buys a skin.
        skinList.RemoveAll(n => !IsOnOffer(UnlockItem.Skin(n)));
        if (skinList.Count == 0)
        {
            Message("暂无可解锁皮肤！");
            return;
        }
        RandomUnlockSkin();
    }

    // The coins, the skin and the all-unlocked flag are one save: a kill leaves the coins or the skin, never neither.
    private void RandomUnlockSkin()
    {
        // 1 ≤ r < m: with two or more on offer the last one is never the one drawn.
        int r = skinList.Count == 1 ? 1 : Chance.Between(1, skinList.Count);
        int p = r - 1;
        int n = skinList[p];
        skinList.RemoveAt(p);
        var bought = new SettingsBatch().Write(SaveKeys.PlayerSkin + n, UnlockItem.NewUnlocked);
        if (skinList.Count == 0) bought.Write(SaveKeys.UnlockAllSkin, 1);
        Info.Purchase(Price, bought);
        UpdateSkinStatc();
        ViewContents[0].Get<ScrollView>()?.ScrollToPage((n + 1) / 9);
    }

    public void UnlockModel()
    {
        if (Settings.ReadInt(SaveKeys.UnlockAllModel, 0) != 0)
        {
            Message("你已解锁全部外观！");
            return;
        }
        if (Settings.ReadInt(SaveKeys.PlayerCoins, 0) < Price)
        {
            Message("碎片不够！");
            return;
        }
        // Adverts may have unlocked a model since the list was made, and "unlock all" leaves none on offer:
        // the price buys a model or is not taken.
        modelList.RemoveAll(k => !IsModelOnOffer(k));
        if (modelList.Count == 0)
        {
            Message(NothingToUnlockModel);
            return;
        }
        RandomUnlockModel();
    }

    private void RandomUnlockModel()
    {
        int p = Chance.Between(0, modelList.Count);
        int k = modelList[p];
        modelList.RemoveAt(p);
        var bought = new SettingsBatch().Write(SaveKeys.PlayerModel + k, UnlockItem.NewUnlocked);
        if (modelList.Count == 0) bought.Write(SaveKeys.UnlockAllModel, 1);
        Info.Purchase(Price, bought);
        UpdateSkinStatc();
    }

    /// <summary>Bound to the coin advert: its confirmation pays the store's advert reward (the win screen's two-star advert pays less).</summary>
    public void WatchAD()
    {
        Info.CurEconomic = EconomicSystem.ADVideoRewards_Store;
        AdsManager.Instance.ShowRewardAd();
        AnalyticsEvents.ADClick(AnalyticsEvents.StoreAddCoins150);
    }

    /// <summary>Bound to each unlockable model's advert badge: its confirmation counts one advert towards the model.</summary>
    public void WatchModelAD(int modelID)
    {
        Info.StoreModelID = modelID;
        Info.CurEconomic = EconomicSystem.UnlockModel;
        AdsManager.Instance.ShowRewardAd();
        AnalyticsEvents.ADClick(AnalyticsEvents.StoreModelUnlock);
    }

    public void Close() => uIMag.PopPanel();

    public override Button? CloseButton => Transform.Find("Card/CloseButton")?.SceneObject.Get<Button>();

    private void Message(string text) => face.ShowMessage(text, false);

    // A skin is sold while it is new and locked; a model while it is locked and not new ("Y|0", also when absent).
    private static bool IsOnOffer(UnlockState skin) => skin is { IsNew: true, Unlocked: false };

    private static bool IsModelOnOffer(int k) => UnlockItem.Model(k) is { IsNew: false, Unlocked: false };

    // The counter is only ever written as a decimal; anything else counts as no advert watched.
    private static int ParseCount(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int c) ? c : 0;

    // The pages may sit inside a viewport of their own; the layout is the template's to choose.
    private static Transform? FindBelow(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            var deeper = FindBelow(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
