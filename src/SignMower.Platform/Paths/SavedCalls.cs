/*
 * Holds bound calls in the order they were added and fires them in that order; copying remaps call
 * by call, giving the copy its own list.
 */
using System.Collections;

namespace SignMower.Platform.Paths;

/// <summary>An ordered list of <see cref="SavedCall"/>s fired together; copied with remapping like each call.</summary>
public sealed class SavedCalls : IRemappable, IEnumerable<SavedCall>
{
    private readonly List<SavedCall> calls = new();

    public int Count => calls.Count;

    public SavedCall this[int index] => calls[index];

    public void Add(SavedCall call) => calls.Add(call);

    public void Add(Script target, string method) => calls.Add(new SavedCall(target, method));

    public void Clear() => calls.Clear();

    /// <summary>Calls each in the order added.</summary>
    public void Invoke()
    {
        // Iterates over a snapshot, so a called method may add or clear calls here without
        // breaking the loop; such changes count from the next Invoke.
        foreach (var call in calls.ToArray()) call.Invoke();
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
    {
        var copy = new SavedCalls();
        foreach (var call in calls) copy.calls.Add((SavedCall)call.CloneRemapped(remap));
        return copy;
    }

    public IEnumerator<SavedCall> GetEnumerator() => calls.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
