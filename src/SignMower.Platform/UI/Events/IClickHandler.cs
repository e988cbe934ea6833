namespace SignMower.Platform.UI.Events;

/// <summary>Receives a click: down and up on the same element, with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
