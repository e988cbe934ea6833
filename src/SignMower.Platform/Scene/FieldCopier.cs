/*
 * Emits one copying method per component type and caches it for Cloner. Build walks the fields
 * chosen by CopiedFields and, for each, emits a load from the source, a conversion picked by
 * EmitConverted from the declared field type, and a store into the target. The conversions are the
 * private static helpers at the end of the class, which the emitted code calls with the map from
 * template objects to their copies. That map must already hold the whole tree, since an object
 * missing from it is taken to lie outside and stays shared.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace SignMower.Platform.Scene;

/// <summary>
/// Copies a component's fields onto its copy, compiled once per type. References to objects of the
/// template being copied are remapped to their copies; arrays and lists are copied, not shared;
/// anything else (materials, meshes, strings, numbers) is shared or copied by value.
/// </summary>
internal static class FieldCopier
{
    /// <summary>
    /// Source and target must both be of the type the copier was built for, or the casts at its
    /// start throw.
    /// </summary>
    public delegate void Copy(object source, object target, Dictionary<EngineObject, EngineObject> map);

    private static readonly ConcurrentDictionary<Type, Copy> Copiers = new();
    /// <summary>
    /// The helpers are looked up by name and called from emitted code, so a changed parameter list
    /// must be matched in EmitConverted. The array and list helpers are open generic definitions,
    /// closed over the element type there.
    /// </summary>
    private static readonly MethodInfo RemapObjectMethod = typeof(FieldCopier).GetMethod(nameof(RemapObject), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RemapArrayMethod = typeof(FieldCopier).GetMethod(nameof(RemapArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RemapListMethod = typeof(FieldCopier).GetMethod(nameof(RemapList), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo CopyArrayMethod = typeof(FieldCopier).GetMethod(nameof(CopyArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo CopyListMethod = typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RemapValueMethod = typeof(FieldCopier).GetMethod(nameof(RemapRemappable), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RemapValueArrayMethod = typeof(FieldCopier).GetMethod(nameof(RemapRemappableArray), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static readonly MethodInfo RemapValueListMethod = typeof(FieldCopier).GetMethod(nameof(RemapRemappableList), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// Two threads asking for a new type at once may both build it, but only one result is kept and
    /// both get that one.
    /// </summary>
    public static Copy For(Type type) => Copiers.GetOrAdd(type, Build);

    /// <summary>
    /// The copy as a method of its own, emitted directly: no expression trees, whose library and compiled
    /// closures would stay in memory for the program's life.
    /// </summary>
    private static Copy Build(Type type)
    {
        // Skipping visibility checks lets the emitted code reach private fields of any component
        // class.
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object), typeof(Dictionary<EngineObject, EngineObject>)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in CopiedFields(type))
        {
            // The target goes on the stack first because Stfld expects the object beneath the
            // value; the source is then replaced by its field's value, which the conversion may
            // change.
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            EmitConverted(il, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Copy>();
    }

    /// <summary>Turns the field's value on the stack into the copy's (the map is the method's third argument).</summary>
    private static void EmitConverted(ILGenerator il, Type ft)
    {
        MethodInfo? call = null;
        // RemapObject returns the base type, so the result is cast back to the field's type; null
        // passes the cast.
        if (typeof(EngineObject).IsAssignableFrom(ft))
        {
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Call, RemapObjectMethod);
            il.Emit(OpCodes.Castclass, ft);
            return;
        }
        // Only the declared type counts: an array held in a field of type object, or one with two
        // dimensions, falls through and is shared.
        if (ft.IsArray && ft.GetArrayRank() == 1)
        {
            var element = ft.GetElementType()!;
            // Engine objects are tested first, then remappable elements; other elements, such as
            // the floats of a float[], are copied as they are.
            call = (typeof(EngineObject).IsAssignableFrom(element) ? RemapArrayMethod
                : typeof(IRemappable).IsAssignableFrom(element) ? RemapValueArrayMethod : CopyArrayMethod).MakeGenericMethod(element);
        }
        else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>))
        {
            // Matches List<T> exactly, so a field declared as a class derived from it, or as an
            // interface such as IList<T>, is not copied as a list.
            var element = ft.GetGenericArguments()[0];
            call = (typeof(EngineObject).IsAssignableFrom(element) ? RemapListMethod
                : typeof(IRemappable).IsAssignableFrom(element) ? RemapValueListMethod : CopyListMethod).MakeGenericMethod(element);
        }
        if (call is not null)
        {
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Call, call);
            return;
        }
        if (typeof(IRemappable).IsAssignableFrom(ft))
        {
            // RemapRemappable takes an interface reference, so a struct must be boxed first.
            // Unbox_Any afterwards unpacks a struct and acts as a plain cast for a class.
            if (ft.IsValueType) il.Emit(OpCodes.Box, ft);
            il.Emit(OpCodes.Ldarg_2);
            il.Emit(OpCodes.Call, RemapValueMethod);
            il.Emit(OpCodes.Unbox_Any, ft);
        }
    }

    private static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        // Goes through the base classes one at a time to reach their private fields, and stops
        // before Component, so the owner set by Cloner is left alone.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only fields keep what the copy's own constructor put there, and fields
                // marked NonSerialized keep their initial value, which makes that attribute the
                // way to hold per-instance state out of a copy.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                yield return f;
            }
        }
    }

    /// <summary>
    /// A value found in the map becomes its copy; null, an asset or an object outside the tree
    /// comes back unchanged.
    /// </summary>
    private static EngineObject? RemapObject(EngineObject? value, Dictionary<EngineObject, EngineObject> map) =>
        value is not null && map.TryGetValue(value, out var copy) ? copy : value;

    private static T[]? RemapArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map) where T : EngineObject
    {
        if (value is null) return null;
        // Length and order are kept: an array of a template child, an outside object and null
        // becomes the child's copy, the same outside object and null.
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

    /// <summary>
    /// Takes the map without using it, so that EmitConverted can push the same arguments for every
    /// array and list helper.
    /// </summary>
    private static T[]? CopyArray<T>(T[]? value, Dictionary<EngineObject, EngineObject> map) => value is null ? null : (T[])value.Clone();

    private static List<T>? CopyList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map) => value is null ? null : new List<T>(value);

    // Lists of bindings (the events along a path, say) are copied binding by binding.
    private static List<T>? RemapRemappableList<T>(List<T>? value, Dictionary<EngineObject, EngineObject> map)
    {
        if (value is null) return null;
        var result = new List<T>(value.Count);
        // Each element makes its own copy and is handed the remapping as a function; a null
        // element is not an IRemappable and is added as it is.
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

    /// <summary>
    /// Serves single fields and array elements alike, and null stays null.
    /// </summary>
    private static object? RemapRemappable(IRemappable? value, Dictionary<EngineObject, EngineObject> map) =>
        value?.CloneRemapped(o => RemapObject(o, map));
}
