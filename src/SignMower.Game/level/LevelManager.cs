using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// Loads a level from its record (a fresh map on the land, the mower at the start) and runs the level
/// loop that decides the win and the loss. It also opens a level when the camera's flight has ended.
/// </summary>
public class LevelManager : Script
{
    public static LevelManager Instance = null!;

    public Transform startPoint = null!;
    public SceneObject gamespace = null!;
    public SceneObject gameLand = null!;
    public SceneObject GUIDEPANEL = null!;

    /// <summary>The current level is complete: set by the win test and by the skip-level reward.</summary>
    public bool CompletedLevel;

    // A win whose raise of the unlocked level has not happened yet.
    private bool winUnsettled;

    private SceneObject? Player;
    private SceneObject? MapCur;
    private int targetScore;
    private int FailedTimes;

    /// <summary>The loaded level's target score; nothing decides on it.</summary>
    public int TargetScore => targetScore;

    /// <summary>
    /// The loaded level has a lawn with weeds to win it by. False when its record or its grass picture was
    /// missing or damaged (or made no weeds): the start screen then refuses to start it.
    /// </summary>
    public bool Playable { get; private set; }

    /// <summary>The loaded level's flower sites (<see cref="LevelInfo.flowerSites"/>); empty when its record names none.</summary>
    public IReadOnlyList<int> FlowerSitesCur { get; private set; } = Array.Empty<int>();

    /// <summary>The player's own lawn when one is loaded in place of a level; null for the 120 levels.</summary>
    public OwnLawn? OwnLawnCur { get; private set; }

    /// <summary>The start screen is up and waiting: the only moment an own lawn may replace the level.</summary>
    public bool AtStartScreen =>
        Info.gameStatc == GameStatc.MainUI
        && face.uIManager.Stack.FirstOrDefault() is StartPanel start && start.SceneObject.IsActiveInTree;

    protected GameFace face => GameFace.Face;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        OnInit(Info.UnlockLevel);
        face.ShowMessage("欢迎回家!", false);
    }

    protected override void OnFrame()
    {
        if (Info.gameStatc == GameStatc.Playing)
        {
            CheckToPass();
            if (CompletedLevel)
            {
                Info.enableMove = false;
                ShowJoystick(false);
                Info.gameStatc = GameStatc.GameWin;
                ShowSign();
                winUnsettled = true;
                CallLater(nameof(ShowWin), 3f);
            }
        }
        if (DeveloperMode.IsOn && PlayerInput.IsKeyHeld(Key.C))
        {
            Log.Info("unlocklvl is " + Info.UnlockLevel + "  " + Info.curLevel);
        }
    }

    /// <summary>Loads level <paramref name="m"/>: replaces the map and puts the mower at the start.</summary>
    public void OnInit(int m)
    {
        // Past the last level ("all cleared") the land keeps showing the last one, which the start button refuses.
        m = Math.Min(m, LevelRecords.LastLevel);
        var path = "Levels/level" + m;
        var info = Assets.Load<LevelInfo>(path);
        OwnLawnCur = null;

        if (info is null)
        {
            ClearLand();
            // No lawn of an earlier level stays to be won again: the land is empty and the level refused.
            Log.Error($"level record '{path}' is missing or damaged; level {m} cannot be played");
            Info.curLevel = m;
            Info.WeedsCurNum = 0;
            Info.WeedsNum = 0;
            Info.weedsProportion = 1;
            CompletedLevel = false;
            MapCur = null;
            Playable = false;
            PlaceMower();
            ShowOnStartScreen();
            return;
        }
        LoadLevel(info);
    }

    /// <summary>
    /// Loads the player's own lawn in place of the level, on the grass land; the level number stays, so
    /// the start screen and the records still know where the player is. Only at the start screen.
    /// </summary>
    public bool PlayOwnLawn(OwnLawn lawn)
    {
        if (!AtStartScreen) return false;
        OwnLawnCur = lawn;
        LoadLevel(new LevelInfo { levelIndex = Info.curLevel, maptype = 0, grasstype = 0, signIndex = 0, oilNum = (int)Info.oilNum });
        return true;
    }

    // The retries and the book's replay open the start screen before they load: it must show the level on the land.
    private void ShowOnStartScreen() => face.uIManager.Stack.OfType<StartPanel>().FirstOrDefault()?.ShowLevel();

    private void ClearLand()
    {
        foreach (var child in gameLand.Transform.Children.ToArray())
        {
            DestroyNow(child.SceneObject);
        }
    }

    private void LoadLevel(LevelInfo info)
    {
        ClearLand();

        // The lawn generator of the new map reads these while the map is being created.
        targetScore = info.targerScore;
        Info.GrassIndex = info.grasstype;
        Info.SignIndex = info.signIndex;
        Info.curLevel = info.levelIndex;
        Info.oilNum = info.oilNum;
        Info.WeedsCurNum = 0;
        Info.WeedsNum = 0;
        Info.weedsProportion = 1;
        Info.playerScore = 0;
        CompletedLevel = false;
        FlowerSitesCur = info.flowerSites ?? Array.Empty<int>();

        var mapPath = info.maptype switch
        {
            0 or 2 => PathConst.Land.GRASS,
            1 or 3 => PathConst.Land.SNOW,
            _ => null,
        };
        var map = mapPath is null ? null : Assets.Load<SceneObject>(mapPath);
        if (map is not null)
        {
            MapCur = Spawn(map, gameLand.Transform.Position, Quaternion.Identity);
            MapCur.Name = "level" + info.levelIndex;
            MapCur.Transform.AttachTo(gameLand.Transform, true);
        }
        else
        {
            MapCur = null;
        }
        Playable = MapCur is not null && Info.WeedsNum > 0;
        if (!Playable) Log.Error($"level {info.levelIndex} has no weeds to mow; it cannot be played");

        PlaceMower();
        ShowOnStartScreen();
    }

    private void PlaceMower()
    {
        if (!Player.Exists())
        {
            var mower = Assets.Load<SceneObject>(PathConst.Mover.MOVER00);
            if (mower is null)
            {
                Log.Error($"mower template '{PathConst.Mover.MOVER00}' is missing");
                return;
            }
            Player = Spawn(mower, startPoint.Position, Quaternion.Identity);
            Player.Transform.AttachTo(gamespace.Transform, true);
        }
        else
        {
            Player.Transform.Position = startPoint.Position;
            // The steering moves the mower's driven child; bring it back onto the root too, keeping its heading.
            var driven = DrivenObject(Player);
            if (driven is not null) driven.LocalPosition = Vector3.Zero;
        }
        var p = Player.Transform.Position;
        ShaderGlobals.Set("_PlayerPos", new Vector4(p, 0f));
    }

    private static Transform? DrivenObject(SceneObject mower)
    {
        foreach (var child in mower.Transform.Children)
        {
            if (child.HasTag(Tags.Mower)) return child;
        }
        return null;
    }

    /// <summary>Opens the level at the end of the camera's flight: the toast or the first-play guide, then the joystick.</summary>
    public void StartGameMessge()
    {
        if (Settings.ReadInt(SaveKeys.FirstPlay, 0) != 0)
        {
            face.ShowMessage("游戏开始", false);
        }
        else
        {
            GUIDEPANEL.IsActive = true;
            GUIDEPANEL.Transform.BringToFront();
        }
        CallLater(nameof(StartMove), 1f);
    }

    private void StartMove()
    {
        Info.enableMove = true;
        ShowJoystick(true);
    }

    private void CheckToPass()
    {
        if ((double)Info.weedsProportion <= 0.1 && Info.gameStatc == GameStatc.Playing)
        {
            CompletedLevel = true;
            // An own lawn is none of the 120: its win fills no skin reward bar.
            if (OwnLawnCur is not null) return;
            int reward = Settings.ReadInt(SaveKeys.LvlSkinReward, 0) + 20;
            if (reward <= 100) Settings.Write(SaveKeys.LvlSkinReward, reward);
            return;
        }
        // A level skipped by the advert reward arrives here complete with no lives left: the win goes first.
        if (CompletedLevel) return;
        if (Info.BadDestryed != 0) return;

        Info.enableMove = false;
        ShowJoystick(false);
        Info.gameStatc = GameStatc.GameFailed;
        Info.CollectioncurNum = 0;
        face.uIManager.PushPanel(PanelType.GameFailPanel);
        var audio = AudioManager.Instance;
        if (audio.Exists()) audio.PlayUIClip(audio.GameFailed);
        FailedTimes++;
        if (FailedTimes >= 3)
        {
            AdsManager.Instance.ShowExpressFullScreenVideoAd();
            FailedTimes = 0;
        }
    }

    /// <summary>The win camera move: up over the land, where the revealed sign can be seen.</summary>
    public void ShowSign()
    {
        var cam = Camera.Player;
        if (cam is not null)
        {
            cam.Transform.RotateTo(new Vector3(61f, 0f, 0f), 0.5f);
            cam.Transform.MoveTo(new Vector3(0f, 19f, -9.5f), 0.8f).WithEase(Ease.InOutCubic);
        }
        CallLater(nameof(WinFireFly), 0.7f);
    }

    private void WinFireFly() => GrassFX.Instance.WinFireFly();

    /// <summary>
    /// Raises the unlocked level; runs three seconds after a win, whichever level was won, or sooner through
    /// <see cref="SettleWin"/>. Once per win: the scheduled call cannot be cancelled, so it finds nothing to do then.
    /// </summary>
    public void ShowWin()
    {
        if (!winUnsettled) return;
        winUnsettled = false;
        if (OwnLawnCur is not null)
        {
            OwnLawnEnding.Finish(this);
            return;
        }
        Info.CollectioncurNum = 0;
        Info.CollectionTagNum = 0;
        // Winning the last level clears the game; a level replayed from the book and won then goes no higher.
        Info.UnlockLevel = Math.Min(Info.UnlockLevel, LevelRecords.LastLevel) + 1;
        Settings.Write(SaveKeys.UnlockLevel, Info.UnlockLevel);
    }

    /// <summary>
    /// The win's raise now, if its three seconds have not passed yet: a player who leaves the win screen at
    /// once must still go on to the next level, not replay the one just won.
    /// </summary>
    public void SettleWin() => ShowWin();

    public void CheckADShowEnable()
    {
        if (Settings.ReadInt(SaveKeys.PlayLevelTimes, 0) == Info.LevelTimesADShow)
        {
            face.ShowMessage("This is a AD level 5 times!", false);
        }
    }

    /// <summary>Shows or hides the joystick ("Canvas" / "JoyBg").</summary>
    public static void ShowJoystick(bool show)
    {
        var joystick = SceneObject.Find("Canvas")?.Transform.Find("JoyBg");
        joystick?.SceneObject.IsActive = show;
    }
}
