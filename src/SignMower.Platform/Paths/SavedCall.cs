using System.Collections.Concurrent;
using System.Reflection;

namespace SignMower.Platform.Paths;

/// <summary>
/// A call of a parameterless method by name, bound by content (an event along a path, say). When its
/// template is copied, a target inside the template is replaced by its copy.
/// </summary>
public sealed class SavedCall : IRemappable
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public SavedCall(Script target, string method)
    {
        this.Target = target;
        this.Method = method;
    }

    public Script Target { get; }
    public string Method { get; }

    /// <summary>
    /// Calls the method. A destroyed target is skipped; a missing method or a failing call is logged,
    /// so one broken binding does not stop the others.
    /// </summary>
    public void Invoke()
    {
        if (Target.IsDestroyed) return;
        var type = Target.GetType();
        var m = Methods.GetOrAdd((type, Method), static key => Lookup(key.Item1, key.Item2));
        if (m is null)
        {
            Engine.Current?.Log.Error($"{type.Name} on '{Target.Name}' has no method {Method}() to call");
            return;
        }
        try { m.Invoke(Target, null); }
        catch (TargetInvocationException ex)
        {
            Engine.Current?.Log.Error($"{type.Name}.{Method} on '{Target.Name}' failed: {ex.InnerException ?? ex}");
        }
    }

    public object CloneRemapped(Func<EngineObject?, EngineObject?> remap) =>
        new SavedCall(remap(Target) as Script ?? Target, Method);

    public override string ToString() => $"{Target.GetType().Name}.{Method}()";

    private static MethodInfo? Lookup(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}
