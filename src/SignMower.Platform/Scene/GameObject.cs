namespace SignMower.Platform;

/// <summary>
/// An object of the scene (or of a template). It has a name, a tag, an active flag, a transform and components.
/// Objects built under a template root belong to no scene: their components never run and no lookup finds them.
/// </summary>
public sealed class GameObject : EngineObject
{
    [NonSerialized] internal Engine? engine;
    [NonSerialized] internal readonly List<Component> components = new(2);
    [NonSerialized] internal bool keepOnLoad;
    private string objectTag = "Untagged";
    private bool activeSelfFlag = true;
    private bool activeInTree;

    /// <summary>A new root object in the running scene.</summary>
    public GameObject(string name) : this(name, null, false) { }

    /// <summary>A new object under <paramref name="parent"/> (a template's object when the parent belongs to a template); a scene root when null.</summary>
    public GameObject(string name, Transform? parent) : this(name, parent, false) { }

    /// <summary>As above; <paramref name="rect"/> gives it a <see cref="RectTransform"/> for the interface.</summary>
    public GameObject(string name, Transform? parent, bool rect)
        : this(name, parent is null ? Engine.RequireCurrent() : parent.gameObject.engine, rect ? new RectTransform() : new Transform())
    {
        if (parent is not null) transform.AttachTo(parent, worldPositionStays: false);
        else engine!.Objects.AddRoot(this);
        RefreshActive();
    }

    private GameObject(string name, Engine? world, Transform t)
    {
        this.name = name;
        engine = world;
        t.owner = this;
        transform = t;
        components.Add(t);
    }

    /// <summary>A new root of a template tree, kept outside every scene.</summary>
    public static GameObject CreateTemplate(string name, bool rect = false) => new(name, null, rect ? new RectTransform() : new Transform());

    internal static GameObject CreateShell(string name, Engine? world, Transform t) => new(name, world, t);

    /// <summary>Tag and own active flag of a copy, set before it joins the scene.</summary>
    internal void CopyFlagsFrom(GameObject source)
    {
        objectTag = source.objectTag;
        activeSelfFlag = source.activeSelfFlag;
    }

    public Transform transform { get; }

    /// <summary>True for objects of a template tree (held by the assets, never run).</summary>
    public bool isTemplate => engine is null;

    public string tag
    {
        get => objectTag;
        set
        {
            if (objectTag == value) return;
            if (activeInTree) engine!.Objects.Untag(this);
            objectTag = value;
            if (activeInTree) engine!.Objects.Tag(this);
        }
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>Its own flag and every ancestor's, in a running scene.</summary>
    public bool activeInHierarchy => activeInTree;

    public override bool IsDestroyed => destroyed;

    public bool CompareTag(string t) => objectTag == t;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelfFlag == value) return;
        activeSelfFlag = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type) => Attach((Component)(Activator.CreateInstance(type)
        ?? throw new ArgumentException($"cannot create {type.Name}", nameof(type))));

    internal Component Attach(Component c)
    {
        c.owner = this;
        components.Add(c);
        if (engine is not null) c.OnAttached();
        if (activeInTree) c.OnActiveChanged(true);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInTree && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(GameObject go, List<T> into, bool inactive)
        {
            if (!inactive && !go.activeInTree && !go.isTemplate) return;
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) into.Add(t);
            foreach (var child in go.transform.children) Collect(child.gameObject, into, inactive);
        }
    }

    /// <summary>The first active object of the running scene with this name, or null.</summary>
    public static GameObject? Find(string name) => Engine.RequireCurrent().Objects.FindByName(name);

    /// <summary>An active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.RequireCurrent().Objects.FirstWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    /// <summary>Every active object with this tag.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.RequireCurrent().Objects.AllWithTag(tag);

    /// <summary>How many active objects carry this tag (kept by an index, so it is cheap).</summary>
    public static int CountWithTag(string tag) => Engine.RequireCurrent().Objects.CountWithTag(tag);

    /// <summary>Recomputes the hierarchy flag from the parent and tells components and children when it changed.</summary>
    internal void RefreshActive()
    {
        // The whole subtree takes its new state first and only then do the hooks run (parent before
        // children), so a component waking on a parent already sees its children active.
        if (transform.children.Count == 0)
        {
            if (Propagate(this, null)) Notify(activeInTree);
            return;
        }
        var changed = new List<GameObject>();
        Propagate(this, changed);
        foreach (var go in changed) go.Notify(go.activeInTree);
    }

    private static bool Propagate(GameObject go, List<GameObject>? changed)
    {
        var parentGo = go.transform.parent?.gameObject;
        bool now = go.engine is not null && !go.destroyed && go.activeSelfFlag && (parentGo is null || parentGo.activeInTree);
        if (now == go.activeInTree) return false;
        go.activeInTree = now;
        if (now) go.engine!.Objects.Tag(go); else go.engine!.Objects.Untag(go);
        changed?.Add(go);
        if (changed is not null)
            foreach (var child in go.transform.children) Propagate(child.gameObject, changed);
        return true;
    }

    private void Notify(bool now)
    {
        // Snapshot: a hook may add or remove components, or flip the state again (then its own refresh notifies).
        foreach (var c in components.ToArray())
            if (!c.destroyed && activeInTree == now) c.OnActiveChanged(now);
    }

    /// <summary>Leaves the scene for good: out of the tag index, inactive, destroyed (hooks ran already).</summary>
    internal void MarkGone()
    {
        if (activeInTree) engine?.Objects.Untag(this);
        activeInTree = false;
        destroyed = true;
    }

    internal void DestroyTemplate()
    {
        foreach (var child in transform.children.ToArray()) child.gameObject.DestroyTemplate();
        transform.Detach();
        foreach (var c in components) c.destroyed = true;
        destroyed = true;
    }
}
