namespace SignMower.Platform.UI.Events;

/// <summary>Receives every move of a drag, wherever the pointer is now.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
