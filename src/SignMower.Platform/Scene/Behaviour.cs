namespace SignMower.Platform;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Enabled and on an object that is active with all its ancestors.</summary>
    public bool isActiveAndEnabled => enabledSelf && !IsDestroyed && owner.activeInHierarchy && owner.engine is not null;

    internal virtual void OnEnabledChanged() { }
}
