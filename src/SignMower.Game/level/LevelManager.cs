using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// Loads a level from its record (a fresh map on the land, the mower at the start) and runs the level
/// loop that decides the win and the loss. It also opens a level when the camera's flight has ended.
/// </summary>
public class LevelManager : MonoBehaviour
{
    public static LevelManager Instance = null!;

    public Transform startPoint = null!;
    public GameObject gamespace = null!;
    public GameObject gameLand = null!;
    public GameObject GUIDEPANEL = null!;

    /// <summary>The current level is complete: set by the win test and by the skip-level reward.</summary>
    public bool CompletedLevel;

    private GameObject? Player;
    private GameObject? MapCur;
    private int targetScore;
    private int FailedTimes;

    /// <summary>The loaded level's target score; nothing decides on it.</summary>
    public int TargetScore => targetScore;

    protected GameFace face => GameFace.Face;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        OnInit(Info.UnlockLevel);
        face.ShowMessage("欢迎回家!", false);
    }

    protected override void Update()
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
                Invoke(nameof(ShowWin), 3f);
            }
        }
        if (Input.GetKey(KeyCode.C))
        {
            Debug.Log("unlocklvl is " + Info.UnlockLevel + "  " + Info.curLevel);
        }
    }

    /// <summary>Loads level <paramref name="m"/>: replaces the map and puts the mower at the start.</summary>
    public void OnInit(int m)
    {
        // Wins keep raising the unlocked level, also past the last one (a level replayed from the book
        // and won at the end); the land then keeps showing the last level, which the start button refuses.
        m = Math.Min(m, LevelRecords.LastLevel);
        var path = "Levels/level" + m;
        var info = Resources.Load<LevelInfo>(path);
        if (info is null)
        {
            // Every reachable level should have a record; without one the level in place stays as it is.
            Debug.LogError($"level record '{path}' is missing; level {m} is not loaded");
            if (!Player.Exists()) PlaceMower();
            return;
        }

        foreach (var child in gameLand.transform.Children.ToArray())
        {
            DestroyImmediate(child.gameObject);
        }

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

        var mapPath = info.maptype switch
        {
            0 or 2 => PathConst.Land.GRASS,
            1 or 3 => PathConst.Land.SNOW,
            _ => null,
        };
        var map = mapPath is null ? null : Resources.Load<GameObject>(mapPath);
        if (map is not null)
        {
            MapCur = Instantiate(map, gameLand.transform.position, Quaternion.Identity);
            MapCur.name = "level" + info.levelIndex;
            MapCur.transform.SetParent(gameLand.transform, true);
        }
        else
        {
            MapCur = null;
        }

        PlaceMower();
    }

    private void PlaceMower()
    {
        if (!Player.Exists())
        {
            var mower = Resources.Load<GameObject>(PathConst.Mover.MOVER00);
            if (mower is null)
            {
                Debug.LogError($"mower template '{PathConst.Mover.MOVER00}' is missing");
                return;
            }
            Player = Instantiate(mower, startPoint.position, Quaternion.Identity);
            Player.transform.SetParent(gamespace.transform, true);
        }
        else
        {
            Player.transform.position = startPoint.position;
            // The steering moves the mower's driven child; bring it back onto the root too, keeping its heading.
            var driven = DrivenObject(Player);
            if (driven is not null) driven.localPosition = Vector3.Zero;
        }
        var p = Player.transform.position;
        Shader.SetGlobalVector("_PlayerPos", new Vector4(p, 0f));
    }

    private static Transform? DrivenObject(GameObject mower)
    {
        foreach (var child in mower.transform.Children)
        {
            if (child.CompareTag("MOWER")) return child;
        }
        return null;
    }

    /// <summary>Opens the level at the end of the camera's flight: the toast or the first-play guide, then the joystick.</summary>
    public void StartGameMessge()
    {
        if (PlayerPrefs.GetInt(SaveKeys.FirstPlay, 0) != 0)
        {
            face.ShowMessage("游戏开始", false);
        }
        else
        {
            GUIDEPANEL.SetActive(true);
            GUIDEPANEL.transform.SetAsLastSibling();
        }
        Invoke(nameof(StartMove), 1f);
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
            int reward = PlayerPrefs.GetInt(SaveKeys.LvlSkinReward, 0) + 20;
            if (reward <= 100) PlayerPrefs.SetInt(SaveKeys.LvlSkinReward, reward);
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
        var cam = Camera.main;
        if (cam is not null)
        {
            cam.transform.DORotate(new Vector3(61f, 0f, 0f), 0.5f);
            cam.transform.DOMove(new Vector3(0f, 19f, -9.5f), 0.8f).SetEase(Ease.InOutCubic);
        }
        Invoke(nameof(WinFireFly), 0.7f);
    }

    private void WinFireFly() => GrassFX.Instance.WinFireFly();

    /// <summary>Raises the unlocked level; runs three seconds after a win, whichever level was won.</summary>
    public void ShowWin()
    {
        Info.CollectioncurNum = 0;
        Info.CollectionTagNum = 0;
        Info.UnlockLevel += 1;
        PlayerPrefs.SetInt(SaveKeys.UnlockLevel, Info.UnlockLevel);
    }

    public void CheckADShowEnable()
    {
        if (PlayerPrefs.GetInt(SaveKeys.PlayLevelTimes, 0) == Info.LevelTimesADShow)
        {
            face.ShowMessage("This is a AD level 5 times!", false);
        }
    }

    private static void ShowJoystick(bool show)
    {
        var joystick = GameObject.Find("Canvas")?.transform.Find("JoyBg");
        joystick?.gameObject.SetActive(show);
    }
}
