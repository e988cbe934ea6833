using System.Collections.Concurrent;
using System.Reflection;

namespace SignMower.Platform;

/// <summary>
/// A call of a parameterless method by name, bound by content (an event along a path, say). When its
/// template is copied, a target inside the template is replaced by its copy.
/// </summary>
public sealed class PersistentCall : IRemappable
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    public PersistentCall(MonoBehaviour target, string method)
    {
        this.target = target;
        this.method = method;
    }

    public MonoBehaviour target { get; }
    public string method { get; }

    /// <summary>
    /// Calls the method. A destroyed target is skipped; a missing method or a failing call is logged,
    /// so one broken binding does not stop the others.
    /// </summary>
    public void Invoke()
    {
        if (target.IsDestroyed) return;
        var type = target.GetType();
        var m = methods.GetOrAdd((type, method), static key => Lookup(key.Item1, key.Item2));
        if (m is null)
        {
            Engine.Current?.Log.Error($"{type.Name} on '{target.name}' has no method {method}() to call");
            return;
        }
        try { m.Invoke(target, null); }
        catch (TargetInvocationException ex)
        {
            Engine.Current?.Log.Error($"{type.Name}.{method} on '{target.name}' failed: {ex.InnerException ?? ex}");
        }
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) =>
        new PersistentCall(remap(target) as MonoBehaviour ?? target, method);

    public override string ToString() => $"{target.GetType().Name}.{method}()";

    private static MethodInfo? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, flags, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}
