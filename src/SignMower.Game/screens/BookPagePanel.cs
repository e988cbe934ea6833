using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The sign page: one sign with its picture and description. Opening it marks the sign collected; it is
/// only ever shown by opening (pausing, recovering and closing through the manager leave it alone) and
/// hides itself when closed, leading on to the start screen in the menus and to the win screen otherwise.
/// </summary>
public class BookPagePanel : BasePanel
{
    public Button BtnClose = null!;
    public Image findSignImg = null!;
    public Text signInfo = null!;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    public override void OnEnter()
    {
        var path = "Signs/level" + Info.SignIndex;
        var picture = Assets.Load<Sprite>(path);
        if (picture is null) Log.Error($"sign picture '{path}' is missing");
        findSignImg.Sprite = picture;
        Settings.Write(SaveKeys.Sign + Info.SignIndex, 1);
        SceneObject.IsActive = true;
    }

    public override Button? CloseButton => BtnClose;

    // Saved, not a code listener, so that whatever presses controls by their bound operation finds it.
    protected override void OnFirstFrame() => BtnClose.Clicked.AddSaved(this, nameof(Close));

    protected override void OnEnabled() => signInfo.Content = Description(Info.SignIndex);

    private string Description(int sign)
    {
        var entries = face.signInfo.signInfoes;
        if (sign < 0 || sign >= entries.Length)
        {
            Log.Error($"sign {sign} has no text entry");
            return "";
        }
        return SignInfo.Description(entries[sign]);
    }

    public void Close()
    {
        SceneObject.IsActive = false;
        uIMag.PushPanel(Info.gameStatc == GameStatc.MainUI ? PanelType.Login : PanelType.GameWin);
    }

    /// <summary>Bound to the page's replay button: back to the menus with the sign's level loaded.</summary>
    public void RePlay()
    {
        SceneObject.IsActive = false;
        MenuView.TurnCameraBack();
        Info.gameStatc = GameStatc.MainUI;
        // Loaded before the start screen is shown, since that screen takes its numbers as it is shown.
        LevelManager.Instance.OnInit(Info.SignIndex);
        uIMag.PushPanel(PanelType.Login);
    }
}
