/*
 * Holds two views of a scene that callers keep in step: the ordered root list, changed as objects
 * are created, reparented or reordered, and the per-tag sets, changed as objects turn active or
 * inactive. Tag lookups read the sets, while the name lookup walks the tree from the roots.
 */
namespace SignMower.Platform;

/// <summary>The scene's root objects in order, and the index of active objects by tag.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();
    private readonly Dictionary<string, HashSet<SceneObject>> byTag = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    public void AddRoot(SceneObject go) => roots.Add(go);
    public void RemoveRoot(SceneObject go) => roots.Remove(go);
    public int RootIndex(SceneObject go) => roots.IndexOf(go);

    public void MoveRoot(SceneObject go, int index)
    {
        roots.Remove(go);
        // Count is read after the removal, so with three roots int.MaxValue clamps to 2 and the
        // object lands last.
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public void Tag(SceneObject go)
    {
        if (!byTag.TryGetValue(go.Tag, out var set)) byTag[go.Tag] = set = new HashSet<SceneObject>();
        set.Add(go);
    }

    /// <summary>
    /// Finds the set by the object's current tag, so it must run before the tag changes; an emptied
    /// set stays for reuse.
    /// </summary>
    public void Untag(SceneObject go)
    {
        if (byTag.TryGetValue(go.Tag, out var set)) set.Remove(go);
    }

    public int CountWithTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.Count : 0;

    public SceneObject? FirstWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var set)) return null;
        foreach (var go in set) return go;
        return null;
    }

    public SceneObject[] AllWithTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.ToArray() : Array.Empty<SceneObject>();

    public SceneObject? FindByName(string name)
    {
        foreach (var root in roots)
        {
            var found = Search(root, name);
            if (found is not null) return found;
        }
        return null;

        static SceneObject? Search(SceneObject go, string name)
        {
            // An inactive object has no active descendants, so its whole subtree is skipped.
            if (!go.IsActiveInTree) return null;
            if (go.Name == name) return go;
            foreach (var child in go.Transform.children)
            {
                var found = Search(child.SceneObject, name);
                if (found is not null) return found;
            }
            return null;
        }
    }
}
