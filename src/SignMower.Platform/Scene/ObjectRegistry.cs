/*
 * Keeps two views of the scene: an ordered list of roots, walked for name lookups, and sets of
 * objects keyed by tag. SceneObject drives the index, calling Tag and Untag as its active state or
 * tag changes, so tag queries need no tree walk.
 */
namespace SignMower.Platform.Scene;

/// <summary>The scene's root objects in order, and the index of active objects by tag.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<SceneObject> roots = new();
    private readonly Dictionary<string, HashSet<SceneObject>> byTag = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    public void AddRoot(SceneObject sceneObject) => roots.Add(sceneObject);
    public void RemoveRoot(SceneObject sceneObject) => roots.Remove(sceneObject);
    public int RootIndex(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    public void MoveRoot(SceneObject sceneObject, int index)
    {
        roots.Remove(sceneObject);
        // The index applies after removal: with roots A, B, C, moving A to 2 gives B, C, A, and 5
        // clamps to 2.
        roots.Insert(Math.Clamp(index, 0, roots.Count), sceneObject);
    }

    public void Tag(SceneObject sceneObject)
    {
        if (!byTag.TryGetValue(sceneObject.Tag, out var set)) byTag[sceneObject.Tag] = set = new HashSet<SceneObject>();
        set.Add(sceneObject);
    }

    public void Untag(SceneObject sceneObject)
    {
        // Looks up the set by the current tag, so this must run before the tag changes. An emptied
        // set stays in the dictionary.
        if (byTag.TryGetValue(sceneObject.Tag, out var set)) set.Remove(sceneObject);
    }

    public int CountByTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.Count : 0;

    public SceneObject? FirstByTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var set)) return null;
        foreach (var sceneObject in set) return sceneObject;
        return null;
    }

    /// <summary>
    /// Copies the set, so callers can change tags or active flags while looping.
    /// </summary>
    public SceneObject[] AllByTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.ToArray() : Array.Empty<SceneObject>();

    public SceneObject? FindByName(string name)
    {
        foreach (var root in roots)
        {
            var found = Search(root, name);
            if (found is not null) return found;
        }
        return null;

        static SceneObject? Search(SceneObject sceneObject, string name)
        {
            // An inactive object ends the search of its whole subtree, since its descendants are
            // inactive too.
            if (!sceneObject.IsActiveInTree) return null;
            if (sceneObject.Name == name) return sceneObject;
            foreach (var child in sceneObject.Transform.children)
            {
                var found = Search(child.SceneObject, name);
                if (found is not null) return found;
            }
            return null;
        }
    }
}
