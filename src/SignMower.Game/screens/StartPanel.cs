
namespace SignMower.Game;

/// <summary>
/// The start screen between levels: the loaded level's number with its neighbours, and the start button
/// that sends the camera on its opening flight and opens the HUD. It refuses once the last level is won
/// and shows a full-screen advert before every fifth level.
/// </summary>
public class StartPanel : ShowHidePanel
{
    public Text LastText = null!;
    public Text CurText = null!;
    public Text NextText = null!;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    // Filled on every show, and by the level manager whenever it loads a level while the screen is up.
    protected override void OnEnabled()
    {
        ShowLevel();
        KeepConsentOnTop();
    }

    /// <summary>Shows the loaded level's number with its neighbours, or "我的" for the player's own lawn.</summary>
    public void ShowLevel()
    {
        int cur = Info.curLevel;
        bool own = LevelManager.Instance?.OwnLawnCur is not null;
        LastText.Content = own || cur == 1 ? "" : (cur - 1).ToString();
        CurText.Content = own ? "我的" : cur.ToString();
        NextText.Content = own ? "" : (cur + 1).ToString();
    }

    // At start-up the consent is opened just before this screen; until it is answered it stays above it.
    private void KeepConsentOnTop()
    {
        var parent = Transform.Parent;
        if (parent is null) return;
        foreach (var child in parent.Children.ToArray())
        {
            var consent = child.SceneObject.Get<UserPrivacy>();
            if (consent is not null && consent.SceneObject.IsActive) child.BringToFront();
        }
    }

    /// <summary>Presses the start button, as the pad's Start does.</summary>
    public void PressStart()
    {
        if (Transform.Find("StartButton")?.SceneObject.Get<Button>() is { } start) KeyFocus.Press(start);
    }

    /// <summary>Bound to the start button.</summary>
    public void LoadSence()
    {
        // Once the last level is won there is nothing left to start; an own lawn can always be played.
        bool own = LevelManager.Instance?.OwnLawnCur is not null;
        if (!own && Settings.ReadInt(SaveKeys.UnlockLevel, 1) >= LevelRecords.AllCleared)
        {
            uIMag.ShowMessage("恭喜通关，更多关卡很快到来！", false);
            return;
        }
        // A level whose content is missing or damaged would be an empty or unwinnable lawn.
        if (LevelManager.Instance is { Playable: false })
        {
            uIMag.ShowMessage("这关卡开始不了，请更新游戏", false);
            return;
        }
        if (!own && Info.curLevel % 5 == 0)
        {
            AdsManager.Instance.ShowExpressFullScreenVideoAd();
        }
        var flight = Camera.Player?.Get<PathFollower>();
        if (flight is not null) flight.StartMoving();
        else Log.Error("StartPanel: the main camera has no path follower for the opening flight");
        uIMag.PushPanel(PanelType.GamePlay);
        Info.gameStatc = GameStatc.PreGamePlay;
    }
}
