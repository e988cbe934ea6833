namespace SignMower.Platform.UI.Events;

/// <summary>Receives the start of a drag: the pointer moved a few pixels while pressed.</summary>
public interface IDragBeginHandler
{
    void OnDragBegin(PointerEvent pointer);
}
