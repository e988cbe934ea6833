namespace SignMower.Platform.UI;

/// <summary>
/// An interface event (a click, say). Listeners added in code run after the persistent calls bound by
/// content; only the persistent calls are kept when the owning template is copied.
/// </summary>
public sealed class UiEvent : IRemappable
{
    private readonly List<SavedListener> persistent = new();
    private readonly List<Action> listeners = new();

    public int SavedCount => persistent.Count;
    public IReadOnlyList<SavedListener> SavedCalls => persistent;

    public void Add(Action call) => listeners.Add(call);
    public void Remove(Action call) => listeners.Remove(call);

    /// <summary>Drops the listeners added in code (persistent calls stay, as they are content).</summary>
    public void Clear() => listeners.Clear();

    /// <summary>Binds <paramref name="target"/>.<paramref name="methodName"/>(), or (argument) when one is given.</summary>
    public void AddSaved(EngineObject target, string methodName, object? argument = null) =>
        persistent.Add(new SavedListener(target, methodName, argument));

    public void Raise()
    {
        foreach (var call in persistent.ToArray()) call.Invoke(null, null);
        foreach (var call in listeners.ToArray()) call();
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
    {
        var copy = new UiEvent();
        foreach (var call in persistent) copy.persistent.Add(call.Remapped(remap));
        return copy;
    }
}
