namespace SignMower.Platform;

/// <summary>The scene's root objects in order, and the index of active objects by tag.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> roots = new();
    private readonly Dictionary<string, HashSet<GameObject>> byTag = new();

    public IReadOnlyList<GameObject> Roots => roots;

    public void AddRoot(GameObject go) => roots.Add(go);
    public void RemoveRoot(GameObject go) => roots.Remove(go);
    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public void Tag(GameObject go)
    {
        if (!byTag.TryGetValue(go.tag, out var set)) byTag[go.tag] = set = new HashSet<GameObject>();
        set.Add(go);
    }

    public void Untag(GameObject go)
    {
        if (byTag.TryGetValue(go.tag, out var set)) set.Remove(go);
    }

    public int CountWithTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.Count : 0;

    public GameObject? FirstWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var set)) return null;
        foreach (var go in set) return go;
        return null;
    }

    public GameObject[] AllWithTag(string tag) => byTag.TryGetValue(tag, out var set) ? set.ToArray() : Array.Empty<GameObject>();

    public GameObject? FindByName(string name)
    {
        foreach (var root in roots)
        {
            var found = Search(root, name);
            if (found is not null) return found;
        }
        return null;

        static GameObject? Search(GameObject go, string name)
        {
            if (!go.activeInHierarchy) return null;
            if (go.name == name) return go;
            foreach (var child in go.transform.children)
            {
                var found = Search(child.gameObject, name);
                if (found is not null) return found;
            }
            return null;
        }
    }
}
