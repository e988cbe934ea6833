namespace SignMower.Platform.Scene;

/// <summary>
/// An object of the scene (or of a template). It has a name, a tag, an active flag, a transform and components.
/// Objects built under a template root belong to no scene: their components never run and no lookup finds them.
/// </summary>
public sealed class SceneObject : EngineObject
{
    [NonSerialized] internal Engine? engine;
    [NonSerialized] internal readonly List<Component> components;
    [NonSerialized] internal bool keepOnLoad;
    private string objectTag = "";
    private bool activeFlag = true;
    private bool activeInTree;

    /// <summary>A new root object in the running scene.</summary>
    public SceneObject(string name) : this(name, null, false) { }

    /// <summary>A new object under <paramref name="parent"/> (a template's object when the parent belongs to a template); a scene root when null.</summary>
    public SceneObject(string name, Transform? parent) : this(name, parent, false) { }

    /// <summary>As above; <paramref name="rect"/> gives it a <see cref="UiRect"/> for the interface.</summary>
    public SceneObject(string name, Transform? parent, bool rect)
        : this(name, parent is null ? Engine.RequireCurrent() : parent.SceneObject.engine, rect ? new UiRect() : new Transform())
    {
        if (parent is not null) Transform.LinkUnder(parent, keepWorldPose: false);
        else engine!.Objects.AddRoot(this);
        RefreshActive();
    }

    private SceneObject(string name, Engine? world, Transform t, int capacity = 2)
    {
        this.Name = name;
        components = new List<Component>(capacity);
        engine = world;
        t.owner = this;
        Transform = t;
        components.Add(t);
    }

    /// <summary>A new root of a template tree, kept outside every scene.</summary>
    public static SceneObject CreateTemplate(string name, bool rect = false) => new(name, null, rect ? new UiRect() : new Transform());

    /// <param name="capacity">The components it will have, its transform included.</param>
    internal static SceneObject CreateShell(string name, Engine? world, Transform t, int capacity) => new(name, world, t, capacity);

    /// <summary>Tag and own active flag of a copy, set before it joins the scene.</summary>
    internal void CopyFlagsFrom(SceneObject source)
    {
        objectTag = source.objectTag;
        activeFlag = source.activeFlag;
    }

    public Transform Transform { get; }

    /// <summary>True for objects of a template tree (held by the assets, never run).</summary>
    public bool IsTemplate => engine is null;

    public string Tag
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

    /// <summary>Its own active flag; setting it shows or hides it and its subtree.</summary>
    public bool IsActive
    {
        get => activeFlag;
        set
        {
            if (destroyed || activeFlag == value) return;
            activeFlag = value;
            RefreshActive();
        }
    }

    /// <summary>Hides it: for a button bound by content, which calls a method by name.</summary>
    public void Hide() => IsActive = false;

    /// <summary>Its own flag and every ancestor's, in a running scene.</summary>
    public bool IsActiveInTree => activeInTree;

    public override bool IsDestroyed => destroyed;

    public bool HasTag(string t) => objectTag == t;

    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    public Component Add(Type type) => Attach((Component)(Activator.CreateInstance(type)
        ?? throw new ArgumentException($"cannot create {type.Name}", nameof(type))));

    internal Component Attach(Component c)
    {
        c.owner = this;
        components.Add(c);
        if (engine is not null) c.OnAttached();
        if (activeInTree) c.OnActiveChanged(true);
        return c;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInTree && !IsTemplate) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.SceneObject.FindInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();

        static void Collect(SceneObject sceneObject, List<T> into, bool inactive)
        {
            if (!inactive && !sceneObject.activeInTree && !sceneObject.IsTemplate) return;
            foreach (var c in sceneObject.components)
                if (c is T t && !c.destroyed) into.Add(t);
            foreach (var child in sceneObject.Transform.children) Collect(child.SceneObject, into, inactive);
        }
    }

    /// <summary>The first active object of the running scene with this name, or null.</summary>
    public static SceneObject? Find(string name) => Engine.RequireCurrent().Objects.FindByName(name);

    /// <summary>An active object with this tag, or null.</summary>
    public static SceneObject? FindByTag(string tag) => Engine.RequireCurrent().Objects.FirstByTag(tag);

    /// <summary>Every active object with this tag.</summary>
    public static SceneObject[] FindAllByTag(string tag) => Engine.RequireCurrent().Objects.AllByTag(tag);

    /// <summary>How many active objects carry this tag (kept by an index, so it is cheap).</summary>
    public static int CountByTag(string tag) => Engine.RequireCurrent().Objects.CountByTag(tag);

    /// <summary>Recomputes the hierarchy flag from the parent and tells components and children when it changed.</summary>
    internal void RefreshActive()
    {
        // The whole subtree takes its new state first and only then do the hooks run (parent before
        // children), so a component waking on a parent already sees its children active.
        if (Transform.children.Count == 0)
        {
            if (Propagate(this, null)) Notify(activeInTree);
            return;
        }
        var changed = new List<SceneObject>();
        Propagate(this, changed);
        foreach (var sceneObject in changed) sceneObject.Notify(sceneObject.activeInTree);
    }

    private static bool Propagate(SceneObject sceneObject, List<SceneObject>? changed)
    {
        var parentGo = sceneObject.Transform.Parent?.SceneObject;
        bool now = sceneObject.engine is not null && !sceneObject.destroyed && sceneObject.activeFlag && (parentGo is null || parentGo.activeInTree);
        if (now == sceneObject.activeInTree) return false;
        sceneObject.activeInTree = now;
        if (now) sceneObject.engine!.Objects.Tag(sceneObject); else sceneObject.engine!.Objects.Untag(sceneObject);
        changed?.Add(sceneObject);
        if (changed is not null)
            foreach (var child in sceneObject.Transform.children) Propagate(child.SceneObject, changed);
        return true;
    }

    private void Notify(bool now)
    {
        // Snapshot: a hook may add or remove components, or flip the state again (then its own refresh notifies).
        using var snapshot = new ComponentSnapshot(components);
        foreach (var c in snapshot.Items)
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
        foreach (var child in Transform.children.ToArray()) child.SceneObject.DestroyTemplate();
        Transform.Detach();
        foreach (var c in components) c.destroyed = true;
        destroyed = true;
    }
}
