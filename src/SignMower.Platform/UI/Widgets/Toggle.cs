namespace SignMower.Platform.UI.Widgets;

/// <summary>An on/off switch; a click flips it. Its <see cref="Checkmark"/> (a tick) shows while it is on.</summary>
public class Toggle : Control, IClickHandler
{
    private bool on = true;

    public Graphic? Checkmark;
    public UiEvent<bool> Changed = new();

    public bool IsOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            ShowState();
            Changed.Raise(value);
        }
    }

    public void SetQuietly(bool value)
    {
        on = value;
        ShowState();
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (RespondsNow()) IsOn = !IsOn;
    }

    internal override void OnAttached() => ShowState();

    private void ShowState() => Checkmark?.SetAlpha(on ? 1f : 0f);
}
