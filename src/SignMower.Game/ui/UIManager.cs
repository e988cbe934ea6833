
namespace SignMower.Game;

/// <summary>
/// Opens panels by type (creating each from its template on first use), keeps the open ones on a
/// stack, pauses the covered one and recovers the uncovered one, and shows the toast.
/// </summary>
public class UIManager : BaseManager
{
    private readonly Dictionary<PanelType, BasePanel> panelDict = new();
    private readonly Dictionary<PanelType, string> panelPath = new();
    private readonly Stack<BasePanel> panelStack = new();
    private Transform canvasTranform = null!;
    private MessagePanel? messagePanel;
    /// <summary>The dialogs above every screen (outside the stack), by template path, each made on first use.</summary>
    private readonly Dictionary<string, Component> dialogs = new();

    public UIManager(GameFace face) : base(face) { }

    /// <summary>The open panels, top first.</summary>
    public IReadOnlyCollection<BasePanel> Stack => panelStack;

    public override void OnInit()
    {
        base.OnInit();
        InitPanel();
        canvasTranform = SceneObject.Find("Canvas")!.Transform;
        PushPanel(PanelType.Message);
        GameGlobaInfo.Instance.gameStatc = GameStatc.MainUI;
    }

    private void InitPanel()
    {
        Add(PanelType.Message, "MessagePanel");
        Add(PanelType.GamePlay, "GamePlayPanel");
        Add(PanelType.Login, "LoginPanel");
        Add(PanelType.GameFailPanel, "GameFailPanel");
        Add(PanelType.BookList, "BookListPanel");
        Add(PanelType.BookPage, "BookPagePanel");
        Add(PanelType.GameWin, "GameWinPanel");
        Add(PanelType.MowerStore, "MowerStore");
        Add(PanelType.Setting, "SettingPanel");
        Add(PanelType.LevelGift, "LevelGiftPanel");
        Add(PanelType.FallingFail, "FallingFailPanel");
        Add(PanelType.UserPrivacy, "UserPrivacy");

        void Add(PanelType type, string template) => panelPath.Add(type, "UI/" + template);
    }

    /// <summary>Opens a panel (pausing the one below) and returns it; null for a type without template.</summary>
    public BasePanel? PushPanel(PanelType panelType)
    {
        if (!panelDict.TryGetValue(panelType, out var panel))
        {
            var spawned = SpawnPanel(panelType);
            if (spawned is null) return null;
            panel = spawned;
        }
        if (panelStack.Count > 0) panelStack.Peek().OnPause();
        panelStack.Push(panel);
        panel.OnEnter();
        return panel;
    }

    /// <summary>Closes the top panel and recovers the one below; nothing when the stack is empty.</summary>
    public void PopPanel()
    {
        if (panelStack.Count == 0) return;
        panelStack.Pop().OnExit();
        if (panelStack.Count > 0) panelStack.Peek().OnRecovery();
    }

    private BasePanel? SpawnPanel(PanelType panelType)
    {
        if (!panelPath.TryGetValue(panelType, out var path)) return null;
        var template = Assets.Load<SceneObject>(path);
        if (template is null)
        {
            // A missing template is a content fault: say which, and leave the stack as it was.
            Log.Error($"panel template '{path}' is missing");
            return null;
        }
        var instance = EngineObject.Spawn(template, canvasTranform, false);
        var panel = instance.Get<BasePanel>();
        if (panel is null)
        {
            Log.Error($"panel template '{path}' has no panel component");
            return null;
        }
        panel.SetUIMag = this;
        panelDict[panelType] = panel;
        return panel;
    }

    /// <summary>
    /// Escape's way out: presses the close or give-up button of the topmost shown screen that names one
    /// within the pointer's reach (so nothing under a dialog); with nothing to close on the start screen, asks
    /// before closing the game. True when it did something.
    /// </summary>
    public bool CloseTopPanel()
    {
        var screens = canvasTranform.Children;
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var screen = screens[i].SceneObject;
            if (!screen.IsActive || screen.Get<IClosable>()?.CloseButton is not { } close || !KeyFocus.CanReach(close)) continue;
            KeyFocus.Press(close);
            return true;
        }
        if (panelStack.Count == 0 || panelStack.Peek() is not StartPanel) return false;
        AskToQuit();
        return true;
    }

    private void AskToQuit() => Dialog<QuitConfirm>(QuitConfirmPath)?.Ask();

    /// <summary>Opens the pause card when a level is in play under its HUD; true when it did.</summary>
    public bool PausePlay()
    {
        if (!PauseCard.CanPause(this) || Dialog<PauseCard>(PauseCardPath) is not { } card) return false;
        card.Open();
        return true;
    }

    /// <summary>The pause card, when it stands.</summary>
    public PauseCard? OpenPauseCard => dialogs.GetValueOrDefault(PauseCardPath) is PauseCard { IsOpen: true } card ? card : null;

    /// <summary>Asks once before <paramref name="name"/> leaves the book's own lawns.</summary>
    public void AskToRemoveLawn(OwnLawnTab tab, string name) => Dialog<LawnRemoveConfirm>(LawnRemoveConfirmPath)?.Ask(tab, name);

    private T? Dialog<T>(string path) where T : Component
    {
        if (dialogs.TryGetValue(path, out var made)) return made as T;
        var template = Assets.Load<SceneObject>(path);
        if (template is null)
        {
            Log.Error($"the dialog '{path}' is missing");
            return null;
        }
        var dialog = EngineObject.Spawn(template, canvasTranform, false).Get<T>();
        if (dialog is not null) dialogs[path] = dialog;
        return dialog;
    }

    public const string QuitConfirmPath = "UI/QuitConfirm";
    public const string PauseCardPath = "UI/PauseCard";
    public const string LawnRemoveConfirmPath = "UI/LawnRemoveConfirm";

    public void SetMessagePanel(MessagePanel message) => messagePanel = message;

    /// <summary>Shows a toast above every panel, now or (sync) in the message panel's next frame.</summary>
    public void ShowMessage(string str, bool sync)
    {
        if (messagePanel is null) return;
        messagePanel.Transform.BringToFront();
        if (!sync) messagePanel.ShowText(str);
        else messagePanel.msg = str;
    }
}
