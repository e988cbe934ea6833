
namespace SignMower.Content;

/// <summary>
/// The dark pill behind the toast text: it fades with the text (the message panel fades only its label)
/// and is as wide as the message, so short and long toasts both look tidy.
/// </summary>
public sealed class ToastPill : Script
{
    public Text label = null!;
    public Image pill = null!;
    public float padding = 72f;
    public float minWidth = 360f;
    public float maxWidth = 980f;

    [NonSerialized] private string measured = "\0";

    protected override void OnAfterFrame()
    {
        pill.SetAlpha(label.CurrentAlpha);
        // What is shown, so the pill follows a change of language too.
        if (label.Shown == measured) return;
        measured = label.Shown;
        var rect = (UiRect)pill.Transform;
        rect.SizeOffset = rect.SizeOffset with { X = Math.Clamp(TextWidth(measured, label.FontSize) + padding * 2f, minWidth, maxWidth) };
    }

    /// <summary>Ideographs and full-width marks are a square em wide, Latin about half of one.</summary>
    private static float TextWidth(string text, int fontSize)
    {
        float ems = 0f;
        foreach (char c in text) ems += c >= '\u2E80' ? 1f : c == ' ' ? 0.3f : 0.56f;
        return ems * fontSize;
    }
}
