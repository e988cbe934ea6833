/*
 * Resolves a method name to a MethodInfo, stores the call with its due time on the engine clock,
 * and invokes it from RunDue once that time has come. Each scheduler has its own list of waiting
 * calls, used without a lock, so its methods belong on one thread. Only the lookup cache is shared
 * between schedulers.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SignMower.Platform.Runtime;

/// <summary>
/// Calls of a component's method by name after a delay. Nothing cancels them; a call whose component
/// has been destroyed by then is dropped.
/// </summary>
internal sealed class Scheduler
{
    /// <summary>
    /// Failed lookups are cached as null too, so a wrong name is searched for once per type but
    /// logged on every Schedule.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly Engine engine;
    private readonly List<Entry> entries = new();
    private long sequence;

    public Scheduler(Engine engine) => this.engine = engine;

    public int Pending => entries.Count;

    public void Schedule(Script target, string methodName, float delay)
    {
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (method is null)
        {
            engine.Log.Error($"Invoke: {target.GetType().Name} has no method '{methodName}'");
            return;
        }
        entries.Add(new Entry(target, method, engine.Clock.Elapsed + MathF.Max(0f, delay), sequence++));
    }

    /// <summary>Runs every call that is due, earliest first; calls scheduled meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        if (entries.Count == 0) return;
        double now = engine.Clock.Elapsed;
        var due = new List<Entry>();
        // Walking backwards lets RemoveAt shift only entries already seen. Due calls leave the
        // list before any of them runs, so a call may schedule more without disturbing this loop.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Due <= now + 1e-6) { due.Add(entries[i]); entries.RemoveAt(i); }
        }
        if (due.Count == 0) return;
        // List.Sort is not stable and the scan gathered entries back to front, so the sequence
        // number keeps calls with equal due times in the order they were scheduled.
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in due)
        {
            // Checked just before each call, because an earlier one in this batch may have
            // destroyed the target.
            if (e.Target.IsDestroyed) continue;
            engine.Lifecycle.Guard(e.Target, e.Method.Name, () => e.Method.Invoke(e.Target, null));
        }
    }

    public void DropDestroyed() => entries.RemoveAll(static e => e.Target.IsDestroyed);

    private static MethodInfo? Lookup(Type type, string name)
    {
        // Climbs class by class because reflection on a derived type does not return its base
        // classes' private methods; the most derived match wins.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    private readonly record struct Entry(Script Target, MethodInfo Method, double Due, long Sequence);
}
