namespace SignMower.Platform.UI.Widgets;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters and Backspace edit it; Return, or a press
/// elsewhere, ends the edit and reports the text through <see cref="Submitted"/>.
/// </summary>
public class TextField : Control, IClickHandler
{
    private string content = "";
    [NonSerialized] private bool focused;

    /// <summary>The label that shows the text.</summary>
    public Text? Label;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The most characters kept; 0 for no limit.</summary>
    public int MaxLength;

    public UiEvent<string> Changed = new();
    public UiEvent<string> Submitted = new();

    public string Content
    {
        get => content;
        set
        {
            var v = Limit(value ?? "");
            if (v == content) { Show(); return; }
            content = v;
            Show();
            Changed.Raise(v);
        }
    }

    public bool IsFocused => focused;

    public virtual void OnClick(PointerEvent pointer)
    {
        if (!RespondsNow()) return;
        OwnerEngine()?.System<PointerRouter>().Focus(this);
    }

    public void Focus() => OwnerEngine()?.System<PointerRouter>().Focus(this);

    public void Unfocus() => OwnerEngine()?.System<PointerRouter>().Focus(null);

    internal void SetFocused(bool on)
    {
        if (focused == on) return;
        focused = on;
        Show();
        if (!on) Submitted.Raise(content);
    }

    /// <summary>Applies one frame of typing.</summary>
    internal void Type(string typed, bool backspace)
    {
        var v = content;
        if (backspace && v.Length > 0) v = v[..^1];
        foreach (char ch in typed)
            if (!char.IsControl(ch)) v += ch;
        Content = v;
    }

    internal override void OnAttached() => Show();

    private Engine? OwnerEngine() => owner?.engine;

    private string Limit(string v) => MaxLength > 0 && v.Length > MaxLength ? v[..MaxLength] : v;

    private void Show()
    {
        if (Label is not null) Label.Content = focused ? content + "|" : content;
        if (Placeholder is not null) Placeholder.Enabled = content.Length == 0 && !focused;
    }
}
