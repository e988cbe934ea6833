namespace SignMower.Platform;

/// <summary>Receives the release that ends a drag.</summary>
public interface IDragEndHandler
{
    void OnDragEnd(PointerEvent eventData);
}
