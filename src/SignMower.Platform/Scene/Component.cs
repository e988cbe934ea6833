namespace SignMower.Platform;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    [NonSerialized] internal GameObject owner = null!;

    public GameObject gameObject => owner;
    public Transform transform => owner.transform;

    public override string name
    {
        get => owner.name;
        set => owner.name = value;
    }

    public string tag
    {
        get => owner.tag;
        set => owner.tag = value;
    }

    public override bool IsDestroyed => destroyed || owner is null || owner.IsDestroyed;

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string t) => owner.tag == t;

    /// <summary>Runs when the component has been attached to a scene object, before any hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Runs when the component's object enters or leaves the active hierarchy of a scene.</summary>
    internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Runs once when the component is removed from the scene for good.</summary>
    internal virtual void OnRemoved() { }
}
