namespace SignMower.Platform;

/// <summary>
/// Binds pointer events of an element to methods of other components by name, as content does: each
/// entry names an event and the calls it makes. A bound method takes no argument or a <see cref="PointerEventData"/>.
/// </summary>
public class EventTrigger : MonoBehaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EntryList triggers = new();

    /// <summary>Binds <paramref name="target"/>.<paramref name="methodName"/> to the event of <paramref name="type"/>.</summary>
    public void Add(EventTriggerType type, EngineObject target, string methodName)
    {
        var entry = triggers.Find(e => e.eventID == type);
        if (entry is null)
        {
            entry = new Entry { eventID = type };
            triggers.Add(entry);
        }
        entry.callback.AddPersistent(target, methodName);
    }

    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    private void Fire(EventTriggerType type, PointerEventData data)
    {
        foreach (var entry in triggers.ToArray())
            if (entry.eventID == type) entry.callback.Invoke(data);
    }

    /// <summary>One event and the calls it makes.</summary>
    public sealed class Entry
    {
        public EventTriggerType eventID;
        public UiEvent<PointerEventData> callback = new();
    }

    /// <summary>The entries; copied with their calls remapped when the trigger's template is copied.</summary>
    public sealed class EntryList : List<Entry>, IRemappable
    {
        public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
        {
            var copy = new EntryList();
            foreach (var e in this)
                copy.Add(new Entry { eventID = e.eventID, callback = (UiEvent<PointerEventData>)e.callback.CloneRemapped(remap) });
            return copy;
        }
    }
}
