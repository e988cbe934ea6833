/*
 * Keeps pointer callbacks in call order as text, so a test can compare a whole press, click or
 * drag sequence with one list.
 */
namespace SignMower.Platform.Tests.UI;

/// <summary>Writes "object.Event" for every pointer event it receives.</summary>
internal sealed class PointerLog : SwitchableComponent,
    IPressHandler, IReleaseHandler, IClickHandler, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public List<string> log = new();
    public List<PointerEvent> drags = new();

    public void OnPress(PointerEvent pointer) => log.Add(Name + ".Down");
    public void OnRelease(PointerEvent pointer) => log.Add(Name + ".Up");
    public void OnClick(PointerEvent pointer) => log.Add(Name + ".Click");
    public void OnDragBegin(PointerEvent pointer) => log.Add(Name + ".BeginDrag");

    public void OnDrag(PointerEvent pointer)
    {
        log.Add(Name + ".Drag");
        // Stores these three values as they are during this call, so the entry holds even if the
        // passed event changes later; its other members keep their defaults.
        drags.Add(new PointerEvent { Position = pointer.Position, Delta = pointer.Delta, PressPosition = pointer.PressPosition });
    }

    public void OnDragEnd(PointerEvent pointer) => log.Add(Name + ".EndDrag");
}
