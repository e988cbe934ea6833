namespace SignMower.Platform.UI.Events;

/// <summary>
/// Binds pointer events of an element to methods of other components by name, as content does: each
/// entry names an event and the calls it makes. A bound method takes no argument or a <see cref="PointerEvent"/>.
/// </summary>
public class PointerEvents : Script,
    IPressHandler, IReleaseHandler, IClickHandler, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    public EntryList Entries = new();

    /// <summary>Binds <paramref name="target"/>.<paramref name="methodName"/> to the event of <paramref name="type"/>.</summary>
    public void Add(PointerEventKind type, EngineObject target, string methodName)
    {
        var entry = Entries.Find(e => e.Kind == type);
        if (entry is null)
        {
            entry = new Entry { Kind = type };
            Entries.Add(entry);
        }
        entry.Callback.AddSaved(target, methodName);
    }

    public void OnPress(PointerEvent pointer) => Fire(PointerEventKind.Press, pointer);
    public void OnRelease(PointerEvent pointer) => Fire(PointerEventKind.Release, pointer);
    public void OnClick(PointerEvent pointer) => Fire(PointerEventKind.Click, pointer);
    public void OnDragBegin(PointerEvent pointer) => Fire(PointerEventKind.DragBegin, pointer);
    public void OnDrag(PointerEvent pointer) => Fire(PointerEventKind.Drag, pointer);
    public void OnDragEnd(PointerEvent pointer) => Fire(PointerEventKind.DragEnd, pointer);

    private void Fire(PointerEventKind type, PointerEvent data)
    {
        foreach (var entry in Entries.ToArray())
            if (entry.Kind == type) entry.Callback.Raise(data);
    }

    /// <summary>One event and the calls it makes.</summary>
    public sealed class Entry
    {
        public PointerEventKind Kind;
        public UiEvent<PointerEvent> Callback = new();
    }

    /// <summary>The entries; copied with their calls remapped when the trigger's template is copied.</summary>
    public sealed class EntryList : List<Entry>, IRemappable
    {
        public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
        {
            var copy = new EntryList();
            foreach (var e in this)
                copy.Add(new Entry { Kind = e.Kind, Callback = (UiEvent<PointerEvent>)e.Callback.CloneRemapped(remap) });
            return copy;
        }
    }
}
