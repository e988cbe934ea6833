namespace SignMower.Platform;

/// <summary>A push button: a click (down and up on it, no drag) while interactable runs <see cref="onClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
