namespace SignMower.Platform.UI.Events;

/// <summary>Receives the release that ends a drag.</summary>
public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent pointer);
}
