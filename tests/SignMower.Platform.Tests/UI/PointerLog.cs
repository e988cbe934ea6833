/*
 * Turns pointer callbacks into a readable record: each one appends its object's name and a short
 * event word to one list, so a test can compare a whole gesture, in order, with a single expected
 * list.
 */
namespace SignMower.Platform.Tests.UI;

/// <summary>Writes "object.Event" for every pointer event it receives.</summary>
internal sealed class PointerLog : SwitchableComponent,
    IPressHandler, IReleaseHandler, IClickHandler, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public List<string> log = new();
    public List<PointerEvent> drags = new();

    public void OnPress(PointerEvent eventData) => log.Add(Name + ".Down");
    public void OnRelease(PointerEvent eventData) => log.Add(Name + ".Up");
    public void OnClick(PointerEvent eventData) => log.Add(Name + ".Click");
    public void OnDragBegin(PointerEvent eventData) => log.Add(Name + ".BeginDrag");

    public void OnDrag(PointerEvent eventData)
    {
        log.Add(Name + ".Drag");
        // Copies the three values into a new event, so the entry keeps what this call saw even if
        // the caller later changes the object it passed in.
        drags.Add(new PointerEvent { Position = eventData.Position, Delta = eventData.Delta, PressPosition = eventData.PressPosition });
    }

    public void OnDragEnd(PointerEvent eventData) => log.Add(Name + ".EndDrag");
}
