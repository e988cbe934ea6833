namespace SignMower.Platform.UI;

/// <summary>An interface event with a value (a slider's value, a toggle's state, a pointer's data).</summary>
public sealed class UiEvent<T> : IRemappable
{
    private readonly List<SavedListener> persistent = new();
    private readonly List<Action<T>> listeners = new();

    public int SavedCount => persistent.Count;
    public IReadOnlyList<SavedListener> SavedCalls => persistent;

    public void Add(Action<T> call) => listeners.Add(call);
    public void Remove(Action<T> call) => listeners.Remove(call);
    public void Clear() => listeners.Clear();

    /// <summary>
    /// Binds <paramref name="target"/>.<paramref name="methodName"/>: with a fixed argument when one is given,
    /// otherwise with the event's value if the method takes a <typeparamref name="T"/>, else with nothing.
    /// </summary>
    public void AddSaved(EngineObject target, string methodName, object? argument = null) =>
        persistent.Add(new SavedListener(target, methodName, argument));

    public void Raise(T value)
    {
        foreach (var call in persistent.ToArray()) call.Invoke(value, typeof(T));
        foreach (var call in listeners.ToArray()) call(value);
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
    {
        var copy = new UiEvent<T>();
        foreach (var call in persistent) copy.persistent.Add(call.Remapped(remap));
        return copy;
    }
}
