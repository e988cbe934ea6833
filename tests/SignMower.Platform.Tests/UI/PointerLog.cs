namespace SignMower.Platform.Tests.UI;

/// <summary>Writes "object.Event" for every pointer event it receives.</summary>
internal sealed class PointerLog : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public List<PointerEventData> drags = new();

    public void OnPointerDown(PointerEventData eventData) => log.Add(name + ".Down");
    public void OnPointerUp(PointerEventData eventData) => log.Add(name + ".Up");
    public void OnPointerClick(PointerEventData eventData) => log.Add(name + ".Click");
    public void OnBeginDrag(PointerEventData eventData) => log.Add(name + ".BeginDrag");

    public void OnDrag(PointerEventData eventData)
    {
        log.Add(name + ".Drag");
        drags.Add(new PointerEventData { position = eventData.position, delta = eventData.delta, pressPosition = eventData.pressPosition });
    }

    public void OnEndDrag(PointerEventData eventData) => log.Add(name + ".EndDrag");
}
