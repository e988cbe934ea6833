using System.Collections.Concurrent;
using System.Reflection;

namespace SignMower.Platform.UI;

/// <summary>
/// A call of a method by name on an object, bound by content rather than by code, with an optional fixed
/// argument (a number, a text, a flag or an object). It survives copying a template: a target or an
/// argument inside the template is replaced by its copy.
/// </summary>
public sealed class SavedListener
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    public SavedListener(EngineObject target, string methodName, object? argument = null)
    {
        this.Target = target;
        this.MethodName = methodName;
        this.Argument = argument;
    }

    public EngineObject Target { get; }
    public string MethodName { get; }

    /// <summary>The fixed argument, or null to pass the event's own value (or nothing).</summary>
    public object? Argument { get; }

    /// <summary>Calls the method; <paramref name="eventValue"/> is used when the method takes one argument of its type.</summary>
    public void Invoke(object? eventValue, Type? eventType)
    {
        if (Target.IsDestroyed) return;
        var type = Target.GetType();
        MethodInfo? method;
        object?[]? args;
        if (Argument is not null)
        {
            method = Find(type, MethodName, Argument.GetType());
            args = new[] { Argument };
        }
        else if (eventType is not null && Find(type, MethodName, eventType) is { } withValue)
        {
            method = withValue;
            args = new[] { eventValue };
        }
        else
        {
            method = Find(type, MethodName, null);
            args = null;
        }
        if (method is null)
        {
            Engine.Current?.Log.Error($"{type.Name} on '{Target.Name}' has no method {MethodName}({Argument?.GetType().Name ?? eventType?.Name ?? ""}) to call");
            return;
        }
        try { method.Invoke(Target, args); }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    internal SavedListener Remapped(Func<EngineObject?, EngineObject?> remap) =>
        new(remap(Target) ?? Target, MethodName, Argument is EngineObject o ? remap(o) ?? o : Argument);

    private static MethodInfo? Find(Type type, string name, Type? argType) =>
        Methods.GetOrAdd((type, name, argType), static key => Lookup(key.Item1, key.Item2, key.Item3));

    private static MethodInfo? Lookup(Type type, string name, Type? argType)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (argType is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType.IsAssignableFrom(argType)) return m;
            }
        return null;
    }
}
