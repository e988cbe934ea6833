/*
 * Reflects over a component type to find which per-frame hooks it overrides and caches the
 * resulting flags by type, so the scan's cost does not recur with each attached component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SignMower.Platform.Scene;

/// <summary>Finds once per type which per-frame hooks it overrides, so idle components cost nothing per frame.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookSet> Sets = new();

    public static HookSet For(Type type) => Sets.GetOrAdd(type, Scan);

    private static HookSet Scan(Type type)
    {
        var set = HookSet.None;
        if (Overrides(type, "OnFirstFrame")) set |= HookSet.FirstFrame;
        if (Overrides(type, "OnFrame")) set |= HookSet.Frame;
        if (Overrides(type, "OnAfterFrame")) set |= HookSet.AfterFrame;
        if (Overrides(type, "OnPhysicsStep")) set |= HookSet.PhysicsStep;
        return set;
    }

    private static bool Overrides(Type type, string hook)
    {
        var m = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Script's own virtual, so a same-named method that merely
        // hides it does not count; an inherited override does.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Script) && m.DeclaringType != typeof(Script);
    }
}
