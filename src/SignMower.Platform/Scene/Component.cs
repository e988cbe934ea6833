namespace SignMower.Platform.Scene;

/// <summary>Something attached to a <see cref="SignMower.Platform.Scene.SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal SceneObject owner = null!;

    public SceneObject SceneObject => owner;
    public Transform Transform => owner.Transform;

    public override string Name
    {
        get => owner.Name;
        set => owner.Name = value;
    }

    public string Tag
    {
        get => owner.Tag;
        set => owner.Tag = value;
    }

    public override bool IsDestroyed => destroyed || owner is null || owner.IsDestroyed;

    public T? Get<T>() where T : class => owner.Get<T>();
    public T? FindInChildren<T>(bool includeInactive = false) where T : class => owner.FindInChildren<T>(includeInactive);
    public T[] FindAllInChildren<T>(bool includeInactive = false) where T : class => owner.FindAllInChildren<T>(includeInactive);
    public bool HasTag(string t) => owner.Tag == t;

    /// <summary>Runs when the component has been attached to a scene object, before any hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Runs when the component's object enters or leaves the active hierarchy of a scene.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Runs once when the component is removed from the scene for good.</summary>
    internal virtual void OnRemoved() { }
}
