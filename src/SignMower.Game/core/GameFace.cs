
namespace SignMower.Game;

/// <summary>
/// The root component on "GameManager": creates the state record and the two plain managers when the
/// scene starts, in a fixed order, and is the way every other part reaches them.
/// </summary>
public class GameFace : Script
{
    private static GameFace? face;

    public int LevelRewards01;
    public int LevelRewards02;
    public int LevelRewards03;
    public int LevelRewardsAD01;
    public int LevelRewardsAD02;
    public int LevelRewardsAD03;
    public int ADVideoRewards_Store;
    public int GoodsADTimes;
    public int PassTimesADShow;
    public int LevelTimesADShow;

    /// <summary>The client identifier issued by the analytics service.</summary>
    public string AnalyticsClientId = "";

    /// <summary>The distribution channel reported to analytics.</summary>
    public string AnalyticsChannel = "";

    private SaveProblem? toldProblem;

    public GameGlobaInfo gameGlobaInfo = null!;
    public UIManager uIManager = null!;
    public SignInfo signInfo = null!;

    /// <summary>The root component, found by the name "GameManager" and cached until its object is destroyed.</summary>
    /// <exception cref="InvalidOperationException">No scene object "GameManager" with this component is alive.</exception>
    public static GameFace Face =>
        // Told here by name rather than as a null reference somewhere down the caller's line.
        Present ?? throw new InvalidOperationException("no \"GameManager\" with a GameFace is in the scene");

    /// <summary>The root component, or null when the scene has none (a part tried on its own).</summary>
    public static GameFace? Present
    {
        get
        {
            if (!face.Exists()) face = SceneObject.Find("GameManager")?.Get<GameFace>();
            return face.Exists() ? face : null;
        }
    }

    /// <summary>A word in the toast line when the game is in the scene; dropped when it is not (between scenes, say), as a toast would fade.</summary>
    public static void TellIfPresent(string text) => SceneObject.Find("GameManager")?.Get<GameFace>()?.ShowMessage(text, false);

    protected override void OnCreated()
    {
        Clock.TargetFrameRate = 60;
        GameLanguage.Start();
        gameGlobaInfo = new GameGlobaInfo();
        uIManager = new UIManager(this);
        signInfo = new SignInfo(this);
        InitGameSet();
        // The state must be published before the panel manager writes the game state through it.
        gameGlobaInfo.OnInit();
        uIManager.OnInit();
        signInfo.OnInit();
        AnalyticsInit();
    }

    protected override void OnFrame() => TellSaveProblem();

    protected override void OnDestroyed() => uIManager.OnDestroyed();

    // A save that did not reach the disk is told once, when saving starts to fail or fails for a new reason;
    // the store keeps the values and tries again with every write.
    private void TellSaveProblem()
    {
        var problem = Settings.WriteProblem;
        if (problem == toldProblem) return;
        toldProblem = problem;
        if (problem is null) return;
        Log.Error(problem.ToString());
        ShowMessage("进度保存不了：" + problem.Reason, false);
    }

    public void InitGameSet()
    {
        gameGlobaInfo.LevelRewards01 = LevelRewards01;
        gameGlobaInfo.LevelRewards02 = LevelRewards02;
        gameGlobaInfo.LevelRewards03 = LevelRewards03;
        gameGlobaInfo.LevelRewardsAD01 = LevelRewardsAD01;
        gameGlobaInfo.LevelRewardsAD02 = LevelRewardsAD02;
        gameGlobaInfo.LevelRewardsAD03 = LevelRewardsAD03;
        gameGlobaInfo.ADVideoRewards_Store = ADVideoRewards_Store;
        gameGlobaInfo.PassTimesADShow = PassTimesADShow;
        gameGlobaInfo.LevelTimesADShow = LevelTimesADShow;
    }

    public void ShowMessage(string str, bool sync) => uIManager.ShowMessage(str, sync);

    /// <summary>Closes the two top panels; no part calls it, a control of the scene may.</summary>
    public void GameExit()
    {
        uIManager.PopPanel();
        uIManager.PopPanel();
    }

    private void AnalyticsInit()
    {
        var sdk = Analytics.Sdk;
        sdk.Init(AnalyticsClientId, AnalyticsChannel, "10", true);
        sdk.SetUserId("userId123456");
    }
}
