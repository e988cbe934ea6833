/*
 * Copies a tree in passes: Shell first creates every object and component empty and records
 * source-to-copy pairs in a map, then FieldCopier fills the fields, translating references through
 * that map. Only then is the root placed, its OnAttached hooks run, and its active state worked
 * out. The order matters, since a field may refer to a component anywhere in the tree and hooks
 * expect finished fields.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Reflection.Emit;

namespace SignMower.Platform.Scene;

/// <summary>Deep-copies an object tree (a template or a scene object) into the running scene.</summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, Func<Component>> Factories = new();

    // Scratch lists reused from one copy to the next (a level makes thousands); a copy made from inside
    // another copy's hooks finds them taken and uses its own.
    [ThreadStatic] private static Scratch? spare;

    public static SceneObject Clone(SceneObject source, Engine engine, Vector3 position, Quaternion rotation, Transform? parent, bool local)
    {
        var scratch = spare ?? new Scratch();
        spare = null;
        var (map, pairs, order) = (scratch.Map, scratch.Pairs, scratch.Order);
        var root = Shell(source, engine, map, pairs, order, null);
        // Needs the complete map: a parent's field pointing at a grandchild can only be redirected
        // once the grandchild's shell exists.
        foreach (var (src, dst) in pairs) FieldCopier.For(src.GetType())(src, dst, map);

        var t = root.Transform;
        if (local)
        {
            if (parent is not null) t.LinkUnder(parent, keepWorldPose: false);
        }
        else
        {
            // The pose is the world's; the template's scale stays the copy's local scale.
            if (parent is not null) t.LinkUnder(parent, keepWorldPose: false);
            // Set after linking, because a world pose is turned into a local one relative to the
            // parent in place at that moment.
            t.Position = position;
            t.Rotation = rotation;
        }
        if (parent is null) engine.Objects.AddRoot(root);

        // A big tree (a whole panel) would leave big tables behind that every later Clear has to sweep.
        bool keep = map.Count <= 64;
        map.Clear();
        pairs.Clear();
        // The map and pairs are already empty here, but the order list is still being walked, so
        // it is cleared only afterwards, even when a hook throws.
        try
        {
            foreach (var sceneObject in order)
                foreach (var c in sceneObject.components)
                    c.OnAttached();
        }
        finally
        {
            order.Clear();
            if (keep) spare = scratch;
        }
        // Comes after every OnAttached in the tree, so no component is activated while a sibling
        // is still unattached.
        root.RefreshActive();
        return root;
    }

    private sealed class Scratch
    {
        public readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component Source, Component Copy)> Pairs = new();
        public readonly List<SceneObject> Order = new();
    }

    /// <summary>
    /// Builds the empty copy of one object and recurses into its children, parents before children,
    /// which is also the order in which the hooks later run.
    /// </summary>
    private static SceneObject Shell(SceneObject source, Engine engine, Dictionary<EngineObject, EngineObject> map,
        List<(Component, Component)> pairs, List<SceneObject> order, Transform? parent)
    {
        var srcTransform = source.Transform;
        var t = (Transform)Create(srcTransform.GetType());
        var copy = SceneObject.CreateShell(source.Name, engine, t, source.components.Count);
        copy.CopyFlagsFrom(source);
        map[source] = copy;
        map[srcTransform] = t;
        pairs.Add((srcTransform, t));
        order.Add(copy);
        if (parent is not null)
        {
            t.parentTransform = parent;
            parent.children.Add(t);
        }
        // Starts at 1 because the transform, component 0, was created above and handed to
        // CreateShell.
        for (int i = 1; i < source.components.Count; i++)
        {
            var c = source.components[i];
            if (c.destroyed) continue;
            var dup = Create(c.GetType());
            dup.owner = copy;
            copy.components.Add(dup);
            map[c] = dup;
            pairs.Add((c, dup));
        }
        foreach (var child in srcTransform.children)
            if (!child.SceneObject.IsDestroyed) Shell(child.SceneObject, engine, map, pairs, order, t);
        return copy;
    }

    /// <summary>
    /// Compiles a small constructor call per type and caches it; the trailing parentheses run the
    /// cached factory. Non-public constructors work as well, while a type lacking a parameterless
    /// one throws on its first copy.
    /// </summary>
    private static Component Create(Type type) => Factories.GetOrAdd(type, static ty =>
    {
        var method = new DynamicMethod("New" + ty.Name, typeof(Component), Type.EmptyTypes, typeof(Cloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, ty.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{ty.Name} has no constructor without arguments to copy it with"));
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component>>();
    })();
}
