namespace SignMower.Platform;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters and Backspace edit it; Return, or a press
/// elsewhere, ends the edit and reports the text through <see cref="onEndEdit"/>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private string content = "";
    [NonSerialized] private bool focused;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>The most characters kept; 0 for no limit.</summary>
    public int characterLimit;

    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();

    public string text
    {
        get => content;
        set
        {
            var v = Limit(value ?? "");
            if (v == content) { Show(); return; }
            content = v;
            Show();
            onValueChanged.Invoke(v);
        }
    }

    public bool isFocused => focused;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        engine()?.System<EventSystem>().Focus(this);
    }

    public void ActivateInputField() => engine()?.System<EventSystem>().Focus(this);

    public void DeactivateInputField() => engine()?.System<EventSystem>().Focus(null);

    internal void SetFocused(bool on)
    {
        if (focused == on) return;
        focused = on;
        Show();
        if (!on) onEndEdit.Invoke(content);
    }

    /// <summary>Applies one frame of typing.</summary>
    internal void Type(string typed, bool backspace)
    {
        var v = content;
        if (backspace && v.Length > 0) v = v[..^1];
        foreach (char ch in typed)
            if (!char.IsControl(ch)) v += ch;
        text = v;
    }

    internal override void OnAttached() => Show();

    private Engine? engine() => owner?.engine;

    private string Limit(string v) => characterLimit > 0 && v.Length > characterLimit ? v[..characterLimit] : v;

    private void Show()
    {
        if (textComponent is not null) textComponent.text = focused ? content + "|" : content;
        if (placeholder is not null) placeholder.enabled = content.Length == 0 && !focused;
    }
}
