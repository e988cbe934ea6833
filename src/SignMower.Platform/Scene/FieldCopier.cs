using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace SignMower.Platform;

/// <summary>
/// Copies a component's fields onto its copy, compiled once per type. References to objects of the
/// template being copied are remapped to their copies; arrays and lists are copied, not shared;
/// anything else (materials, meshes, strings, numbers) is shared or copied by value.
/// </summary>
internal static class FieldCopier
{
    public delegate void Copy(object source, object target, Dictionary<EngineObject, EngineObject> map);

    private static readonly ConcurrentDictionary<Type, Copy> cache = new();
    private static readonly MethodInfo remapObject = typeof(FieldCopier).GetMethod(nameof(RemapObject), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapArray = typeof(FieldCopier).GetMethod(nameof(RemapArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapList = typeof(FieldCopier).GetMethod(nameof(RemapList), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo copyArray = typeof(FieldCopier).GetMethod(nameof(CopyArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo copyList = typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapValue = typeof(FieldCopier).GetMethod(nameof(RemapRemappable), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapValueArray = typeof(FieldCopier).GetMethod(nameof(RemapRemappableArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo remapValueList = typeof(FieldCopier).GetMethod(nameof(RemapRemappableList), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static Copy For(Type type) => cache.GetOrAdd(type, Build);

    private static Copy Build(Type type)
    {
        var src = Expression.Parameter(typeof(object), "src");
        var dst = Expression.Parameter(typeof(object), "dst");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var s = Expression.Variable(type, "s");
        var d = Expression.Variable(type, "d");
        var body = new List<Expression>
        {
            Expression.Assign(s, Expression.Convert(src, type)),
            Expression.Assign(d, Expression.Convert(dst, type)),
        };
        foreach (var field in CopiedFields(type))
        {
            Expression value = Expression.Field(s, field);
            body.Add(Expression.Assign(Expression.Field(d, field), Converted(value, field.FieldType, map)));
        }
        var lambda = Expression.Lambda<Copy>(Expression.Block(new[] { s, d }, body), src, dst, map);
        return lambda.Compile();
    }

    private static Expression Converted(Expression value, Type ft, ParameterExpression map)
    {
        if (typeof(EngineObject).IsAssignableFrom(ft))
            return Expression.Convert(Expression.Call(remapObject, value, map), ft);
        if (ft.IsArray && ft.GetArrayRank() == 1)
        {
            var element = ft.GetElementType()!;
            var method = typeof(EngineObject).IsAssignableFrom(element) ? remapArray
                : typeof(IRemappable).IsAssignableFrom(element) ? remapValueArray : copyArray;
            return Expression.Call(method.MakeGenericMethod(element), value, map);
        }
        if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = ft.GetGenericArguments()[0];
            var method = typeof(EngineObject).IsAssignableFrom(element) ? remapList
                : typeof(IRemappable).IsAssignableFrom(element) ? remapValueList : copyList;
            return Expression.Call(method.MakeGenericMethod(element), value, map);
        }
        if (typeof(IRemappable).IsAssignableFrom(ft))
            return Expression.Convert(Expression.Call(remapValue, Expression.Convert(value, typeof(IRemappable)), map), ft);
        return value;
    }

    private static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                yield return f;
            }
        }
    }

    private static EngineObject? RemapObject(EngineObject? value, Dictionary<EngineObject, EngineObject> map) =>
        value is not null && map.TryGetValue(value, out var copy) ? copy : value;

    private static T[]? RemapArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map) where T : EngineObject
    {
        if (value is null) return null;
        var result = new T[value.Length];
        for (int i = 0; i < value.Length; i++) result[i] = (T)RemapObject(value[i], map)!;
        return result;
    }

    private static List<T>? RemapList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map) where T : EngineObject
    {
        if (value is null) return null;
        var result = new List<T>(value.Count);
        foreach (var item in value) result.Add((T)RemapObject(item, map)!);
        return result;
    }

    private static T[]? CopyArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map) => value is null ? null : (T[])value.Clone();

    private static List<T>? CopyList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map) => value is null ? null : new List<T>(value);

    // Lists of bindings (the events along a path, say) are copied binding by binding.
    private static List<T>? RemapRemappableList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map)
    {
        if (value is null) return null;
        var result = new List<T>(value.Count);
        foreach (var item in value) result.Add(item is IRemappable r ? (T)r.CloneRemapped(o => RemapObject(o, map)) : item);
        return result;
    }

    private static T[]? RemapRemappableArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map)
    {
        if (value is null) return null;
        var result = new T[value.Length];
        for (int i = 0; i < value.Length; i++) result[i] = (T)RemapRemappable((IRemappable?)value[i], map)!;
        return result;
    }

    private static object? RemapRemappable(IRemappable? value, Dictionary<EngineObject, EngineObject> map) =>
        value?.CloneRemapped(o => RemapObject(o, map));
}
