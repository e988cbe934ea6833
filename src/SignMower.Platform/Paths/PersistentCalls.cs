/*
 * Keeps bound calls in a list, fires them from a snapshot of it, and copies itself by having each
 * call make its own remapped copy.
 */
using System.Collections;

namespace SignMower.Platform;

/// <summary>An ordered list of <see cref="PersistentCall"/>s fired together; copied with remapping like each call.</summary>
public sealed class PersistentCalls : IRemappable, IEnumerable<PersistentCall>
{
    private readonly List<PersistentCall> calls = new();

    public int Count => calls.Count;

    public PersistentCall this[int index] => calls[index];

    public void Add(PersistentCall call) => calls.Add(call);

    public void Add(MonoBehaviour target, string method) => calls.Add(new PersistentCall(target, method));

    public void Clear() => calls.Clear();

    /// <summary>Calls each in the order added.</summary>
    public void Invoke()
    {
        // The snapshot lets a called method add calls or clear the list without breaking this
        // loop; such changes do not alter the round under way.
        foreach (var call in calls.ToArray()) call.Invoke();
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap)
    {
        var copy = new PersistentCalls();
        // A call whose target does not remap to a MonoBehaviour keeps its old target.
        foreach (var call in calls) copy.calls.Add((PersistentCall)call.CloneRemapped(remap));
        return copy;
    }

    public IEnumerator<PersistentCall> GetEnumerator() => calls.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
