namespace SignMower.Platform;

/// <summary>An on/off switch; a click flips it. Its <see cref="graphic"/> (a tick) shows while it is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;

    public Graphic? graphic;
    public UiEvent<bool> onValueChanged = new();

    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            ShowState();
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        on = value;
        ShowState();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    internal override void OnAttached() => ShowState();

    private void ShowState() => graphic?.SetAlpha(on ? 1f : 0f);
}
