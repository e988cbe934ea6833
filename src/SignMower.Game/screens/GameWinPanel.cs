using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The win screen: stars for the flowers left, the plain and the advert coin reward, and the skin reward
/// bar, which fills a fifth per win and, when full, offers a random locked skin for a rewarded advert.
/// Every way out returns the camera to the menu view, loads the next level and opens the start screen.
/// The panel is kept between wins, so the bar goes on from where the last win left it.
/// </summary>
public class GameWinPanel : ShowHidePanel
{
    /// <summary>The bar's colour while it fills.</summary>
    public static readonly Color FillingColor = new(1f, 232f / 255f, 121f / 255f, 1f);

    /// <summary>What the bar grows by in a frame.</summary>
    public const float FillStep = 0.003f;

    public Image skinUnlock = null!;
    public SceneObject[] StarsShow = Array.Empty<SceneObject>();
    public Text numUnlock = null!;
    public Text numUnlockSign = null!;
    public Text RewardTXT = null!;
    public Text Reward3TXT = null!;
    public SceneObject UnlockFire = null!;
    public SceneObject BtnReward = null!;
    public SceneObject BtnADReward = null!;
    public SceneObject BtnSkinGift = null!;
    public TextureImage skinModel = null!;
    public Image skinBG = null!;
    public Material mowerBody = null!;
    public Material mowerOther = null!;

    [NonSerialized] public List<int> skinList = new();
    public bool unlocking;
    public float filln;
    public int luckyNum;
    public Texture? oldTex;
    public Color oldColor;
    public Color oldOtherColor;
    public bool giveUpUnlock;
    public int PassStar;

    // The chosen skin when the screen opened: the offer's preview stores the offered one in its place.
    private int oldSkin = -1;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    // Runs on every show, and once when the panel is first made.
    protected override void OnEnabled()
    {
        giveUpUnlock = false;
        BtnReward.IsActive = false;
        BtnADReward.IsActive = true;
        BtnSkinGift.IsActive = false;
        UnlockFire.IsActive = false;
        numUnlock.SceneObject.IsActive = true;
        numUnlockSign.SceneObject.IsActive = true;
        skinBG.SceneObject.IsActive = true;
        skinModel.SceneObject.IsActive = false;
        SetRewardCaption("确定", true);

        float delay = Settings.ReadInt(SaveKeys.UnlockAllSkin, 0) != 0 ? ShowAllUnlocked() : PrepareBar();
        CallLater(nameof(ShowRewardBtn), delay);
        ShowStars(SceneObject.CountByTag(Tags.Flower));
    }

    private float ShowAllUnlocked()
    {
        // An offer taken before its bar was full left the filling on; with nothing to offer it must not go on.
        unlocking = false;
        numUnlock.Content = "已解锁全部皮肤";
        return 1f;
    }

    private float PrepareBar()
    {
        oldColor = mowerBody.Color;
        oldOtherColor = mowerOther.Color;
        oldTex = mowerBody.Texture;
        oldSkin = Settings.ReadInt(SaveKeys.CurMowerSkin, -1);
        Info.OnModelRotate = false;
        int b = Settings.ReadInt(SaveKeys.LvlSkinReward, 0);
        if (b is > 0 and < 100)
        {
            unlocking = true;
            filln = b / 100f;
            skinUnlock.Color = FillingColor;
        }
        else if (b == 0)
        {
            skinUnlock.Fill = 0f;
            numUnlock.Content = "?";
            skinUnlock.Color = FillingColor;
        }
        else
        {
            // A full bar with nothing left to offer (every skin unlocked without the flag being set):
            // the screen is what it is once the flag is set, and the flag now tells the store too.
            if (!HasLockedSkin())
            {
                Settings.Write(SaveKeys.UnlockAllSkin, 1);
                return ShowAllUnlocked();
            }
            unlocking = true;
            filln = 1f;
            numUnlock.Content = "";
            BtnSkinGift.IsActive = true;
            BtnADReward.IsActive = false;
            UnlockFire.IsActive = true;
            Settings.Write(SaveKeys.LvlSkinReward, 0);
            ShowRewardSkin();
            giveUpUnlock = true;
            SetRewardCaption("放弃", false);
        }
        return 2f;
    }

    // A level skipped through an advert ends with no flower standing: no star then, and the one-star reward.
    private void ShowStars(int s)
    {
        PassStar = Math.Clamp(s, 1, 3);
        (RewardTXT.Content, Reward3TXT.Content) = PassStar switch
        {
            3 => ("+80", "+240"),
            2 => ("+50", "+150"),
            _ => ("+20", "+60"),
        };
        int shown = Math.Clamp(s, 0, 3);
        for (int i = 0; i < StarsShow.Length; i++) StarsShow[i].IsActive = i < shown;
    }

    /// <summary>Escape leaves with the plain reward, as its button does once it is shown.</summary>
    public override Button? CloseButton => BtnReward.Get<Button>();

    private void SetRewardCaption(string caption, bool showChild1)
    {
        BtnReward.Transform.GetChild(0).SceneObject.Get<Text>()!.Content = caption;
        BtnReward.Transform.GetChild(1).SceneObject.IsActive = showChild1;
    }

    private void ShowRewardBtn() => BtnReward.IsActive = true;

    private static bool HasLockedSkin() => Enumerable.Range(0, 16).Any(IsLocked);

    private static bool IsLocked(int n) => !UnlockItem.Skin(n).Unlocked;

    private void ShowRewardSkin()
    {
        for (int n = 0; n < 16; n++)
        {
            if (IsLocked(n)) skinList.Add(n);
        }
        luckyNum = Chance.Between(0, skinList.Count);
        MowerStyle.Instance.ChangeStyle(skinList[luckyNum]);
    }

    protected override void OnFrame()
    {
        if (unlocking)
        {
            skinUnlock.Fill += FillStep;
            numUnlock.Content = ((int)MathF.Floor(skinUnlock.Fill * 100f)).ToString() + "%";
            if (skinUnlock.Fill >= filln)
            {
                if (skinUnlock.Fill >= 1f) ShowSkin();
                unlocking = false;
            }
        }
        if (Info.UNLOCKADREWWRD)
        {
            SBoxADComplete();
            Info.UNLOCKADREWWRD = false;
        }
    }

    private void ShowSkin()
    {
        skinBG.SceneObject.IsActive = false;
        numUnlock.SceneObject.IsActive = false;
        numUnlockSign.SceneObject.IsActive = false;
        skinModel.SceneObject.IsActive = true;
        Info.OnModelRotate = true;
        skinUnlock.TintTo(new Color(1f, 1f, 1f, 0f), 0.1f);
        skinUnlock.Fill = 0f;
    }

    /// <summary>Bound to the plain reward button: the coins for the stars; with the offer open, it gives the skin up.</summary>
    public void OpenMBoxNormal()
    {
        if (!IsShown) return;
        // Giving the offer up puts the old look back; its saved choice goes with the coins, in one save.
        SettingsBatch? givenUp = giveUpUnlock ? new SettingsBatch().Write(SaveKeys.CurMowerSkin, oldSkin) : null;
        Info.EconomicDo(PassStar switch
        {
            3 => EconomicSystem.levelReword_UP03,
            2 => EconomicSystem.levelReword_UP02,
            _ => EconomicSystem.levelReword_UP01,
        }, givenUp);
        if (giveUpUnlock)
        {
            skinList.Clear();
            GiveUp();
            EndOffer();
        }
        CloseToMainPanel();
    }

    // The preview stored the offered skin as the choice; the player does not own it (the saved choice is put back with the coins).
    private void GiveUp()
    {
        mowerBody.Color = oldColor;
        mowerBody.Texture = oldTex;
        mowerOther.Color = oldOtherColor;
    }

    // The skin button shows while the full bar still fills: an offer may end before the reveal emptied the
    // bar, and the next win must fill from empty, not stop at once on the old fill.
    private void EndOffer()
    {
        unlocking = false;
        skinUnlock.Fill = 0f;
    }

    /// <summary>Bound to the advert coin button: pays the advert reward at once and leaves; the advert is not waited for.</summary>
    public void OpenMBoxAD()
    {
        if (!IsShown) return;
        Info.EconomicDo(PassStar switch
        {
            3 => EconomicSystem.ADVideoReward_UP03,
            2 => EconomicSystem.ADVideoReward_UP02,
            _ => EconomicSystem.ADVideoReward_UP01,
        });
        AdsManager.Instance.ShowRewardAd();
        ClickEvent("GameCoinsX3");
        CloseToMainPanel();
    }

    /// <summary>Bound to the skin advert button: the screen stays until the advert's reward is confirmed.</summary>
    public void OpenSBoxAD()
    {
        if (!IsShown) return;
        Info.CurEconomic = EconomicSystem.UnlcokSkin;
        AdsManager.Instance.ShowRewardAd();
        ClickEvent("GameUnlcokSkin");
    }

    /// <summary>Grants the offered skin and leaves; a confirmation with no offer open grants nothing.</summary>
    public void SBoxADComplete()
    {
        if (!giveUpUnlock || skinList.Count == 0) return;
        // The skin and the all-unlocked flag are one save.
        var granted = new SettingsBatch().Write(SaveKeys.PlayerSkin + skinList[luckyNum], UnlockItem.NewUnlocked);
        skinList.RemoveAt(luckyNum);
        if (skinList.Count == 0) granted.Write(SaveKeys.UnlockAllSkin, 1);
        Settings.Write(granted);
        skinList.Clear();
        EndOffer();
        CloseToMainPanel();
        // The screen leaves at once: the word that the skin is now the player's comes as a toast.
        face.ShowMessage(SkinUnlockedMessage, false);
    }

    public const string SkinUnlockedMessage = "新皮肤已解锁！";

    private void CloseToMainPanel()
    {
        uIMag.PopPanel();
        MenuView.TurnCameraBack();
        Info.gameStatc = GameStatc.MainUI;
        LevelManager.Instance.SettleWin();
        AnalyticsEvents.HighestLevel(Info.UnlockLevel);
        LevelManager.Instance.OnInit(Info.UnlockLevel);
        uIMag.PushPanel(PanelType.Login);
    }

    private bool IsShown => SceneObject.IsActiveInTree;

    private static void ClickEvent(string location) => AnalyticsEvents.ADClick(location);
}
