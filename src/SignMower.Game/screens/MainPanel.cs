
namespace SignMower.Game;

/// <summary>
/// The main menu over the start screen: the coin balance and the ways to the book, the store and the
/// settings. No panel type opens it; it slides out through its animator when a level starts and back
/// in when the game returns to the menus. Its test controls answer only in developer mode.
/// </summary>
public class MainPanel : ShowHidePanel
{
    public Button bookOfRunseBtn = null!;
    public Button MowerStoreBtn = null!;
    public Text Coins = null!;
    public SceneObject Cloud = null!;

    private Animator? animator;
    private bool isShow;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void OnFirstFrame()
    {
        bookOfRunseBtn.Clicked.Add(OpenBook);
        MowerStoreBtn.Clicked.Add(OpenStore);
        // A leftover of testing the toast; players never see it.
        if (DeveloperMode.IsOn) face.ShowMessage("123123", false);
        animator = Get<Animator>();
    }

    protected override void OnPhysicsStep()
    {
        Cloud.Transform.BringToFront();
        Coins.Content = Info.PlayerCoins.ToString();
    }

    protected override void OnFrame()
    {
        if (Info.gameStatc == GameStatc.MainUI && isShow) DisplayMP();
        else if (Info.gameStatc == GameStatc.PreGamePlay && !isShow) HideMP();
    }

    public void ShowSetBtn() => face.uIManager.PushPanel(PanelType.Setting);

    public void DisplayMP()
    {
        animator?.SetFlag("ShowMainP", true);
        isShow = false;
    }

    public void HideMP()
    {
        animator?.SetFlag("ShowMainP", false);
        isShow = true;
    }

    private void OpenBook()
    {
        face.uIManager.PushPanel(PanelType.BookList);
        Info.enableMove = false;
        HideJoystick();
    }

    private void OpenStore()
    {
        face.uIManager.PushPanel(PanelType.MowerStore);
        Info.enableMove = false;
        HideJoystick();
    }

    private static void HideJoystick() => SceneObject.Find("Canvas")?.Transform.Find("JoyBg")?.SceneObject.IsActive = false;

    /// <summary>Test control: back to level 1 (the level on the land stays).</summary>
    public void ReSETGame()
    {
        if (!DeveloperMode.IsOn) return;
        Settings.Write(SaveKeys.UnlockLevel, 1);
        Info.UnlockLevel = 1;
        Info.CollectioncurNum = 0;
    }

    /// <summary>Test control: every sign of the book, every skin and model, then the scene anew.</summary>
    public void UnlockAllLevel()
    {
        if (!DeveloperMode.IsOn) return;
        // The book counts its signs from 1, as the pictures are numbered.
        int pictures = Assets.LoadFolder("Signs").Length;
        for (int s = 1; s <= pictures; s++) Settings.Write(SaveKeys.Sign + s, 1);
        Scenes.Load("GamePlay");
        for (int i = 0; i <= 15; i++) Settings.Write(SaveKeys.PlayerSkin + i, UnlockItem.SeenUnlocked);
        for (int j = 0; j <= 2; j++) Settings.Write(SaveKeys.PlayerModel + j, UnlockItem.SeenUnlocked);
    }

    /// <summary>Test control: a fat balance, shown at once, then the scene anew.</summary>
    public void ADDcoins()
    {
        if (!DeveloperMode.IsOn) return;
        Settings.Write(SaveKeys.PlayerCoins, 99999);
        Coins.Content = Settings.ReadInt(SaveKeys.PlayerCoins, 0).ToString();
        Scenes.Load("GamePlay");
    }

    /// <summary>Test control: forget every saved key.</summary>
    public void RetGame()
    {
        if (!DeveloperMode.IsOn) return;
        Settings.RemoveAll();
        Info.UnlockLevel = 1;
        Info.CollectioncurNum = 0;
    }
}
