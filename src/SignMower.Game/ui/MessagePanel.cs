
/*
 * Fades one text in and out: a toast comes through ShowText at once, or waits in msg until OnFrame
 * shows it.
 */
namespace SignMower.Game;

/// <summary>The one-line toast. A shown toast is hidden two seconds later; hides are never cancelled.</summary>
public class MessagePanel : BasePanel
{
    public Text text = null!;
    /// <summary>
    /// One waiting text, empty for none; a later one set before the next frame overwrites it.
    /// </summary>
    public string msg = "";

    public override void OnEnter()
    {
        base.OnEnter();
        text.FadeAlpha(0, 0.1f);
        // Until this runs, the manager's ShowMessage returns without showing anything.
        uIMag.SetMessagePanel(this);
    }

    public void ShowMessage(string str, bool sync)
    {
        if (sync) msg = str;
        else ShowText(str);
    }

    protected override void OnFrame()
    {
        if (msg.Length == 0) return;
        ShowText(msg);
        msg = "";
    }

    internal void ShowText(string str)
    {
        text.Content = str;
        text.FadeAlpha(1, 0.1f);
        CallLater(nameof(HideText), 2f);
    }

    private void HideText() => text.FadeAlpha(0, 0.1f);
}
