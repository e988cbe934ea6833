namespace SignMower.Platform.UI.Events;

/// <summary>Receives the pointer going down on this element or a child that does not handle it.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
}
