namespace SignMower.Platform.UI.Events;

/// <summary>Receives the pointer going up, on the element that received its going down.</summary>
public interface IReleaseHandler
{
    void OnRelease(PointerEvent pointer);
}
