namespace SignMower.Platform.Scene;

/// <summary>A component that can be switched on and off.</summary>
public abstract class SwitchableComponent : Component
{
    private bool enabledSelf = true;

    public bool Enabled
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
    public bool IsRunning => enabledSelf && !IsDestroyed && owner.IsActiveInTree && owner.engine is not null;

    internal virtual void OnEnabledChanged() { }
}
