namespace SignMower.Platform.UI.Widgets;

/// <summary>A push button: a click (down and up on it, no drag) while it responds runs <see cref="Clicked"/>.</summary>
public class Button : Control, IClickHandler
{
    public UiEvent Clicked = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (RespondsNow()) Clicked.Raise();
    }
}
