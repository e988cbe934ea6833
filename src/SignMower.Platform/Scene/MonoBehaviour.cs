namespace SignMower.Platform;

/// <summary>
/// A scripted component. Override only the hooks you need: the engine looks up once per type which
/// hooks a class overrides and calls nothing else. See LIFECYCLE.md for the order.
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enableFired;
    [NonSerialized] internal HookSet hooks;

    /// <summary>
    /// Once, when the component first exists on an object that is active in a scene: inside AddComponent or
    /// Instantiate on an active object, otherwise when the object first becomes active. A parent's components
    /// wake before their children's.
    /// </summary>
    protected virtual void Awake() { }

    /// <summary>Every time the component starts running (enabled, on an object active with all its ancestors); right after Awake the first time; parent before children.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Every time the component stops running (disabled, its object or an ancestor deactivated, destroyed); parent before children; before OnDestroy.</summary>
    protected virtual void OnDisable() { }

    /// <summary>
    /// Once, in the start phase of the first frame the component is running, before its first FixedUpdate and
    /// Update. Components start in creation order; one created after the start phase starts the next frame.
    /// </summary>
    protected virtual void Start() { }

    /// <summary>Every frame while running, after the physics steps; components in the order they started.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame after every Update, the scheduled calls and the tweens; in the order they started.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Every physics step of 0.02 s (none or several a frame, after the start phase), before bodies move and contacts are found.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>When another collider starts overlapping a trigger on this object (or this object's trigger).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>When another collider stops overlapping a trigger on this object.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Once, when the component or its object is destroyed, right after its OnDisable (only if Awake ran); parent before children.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Calls the parameterless instance method named <paramref name="methodName"/> (private ones too) in the first
    /// frame at least <paramref name="time"/> seconds later, after Update; dropped if the component is destroyed first.
    /// </summary>
    public void Invoke(string methodName, float time) => Engine.RequireCurrent().Scheduler.Schedule(this, methodName, time);

    internal void RunAwake() { awoken = true; Awake(); }
    internal void RunOnEnable() { enableFired = true; OnEnable(); }
    internal void RunOnDisable() { enableFired = false; OnDisable(); }
    internal void RunStart() { started = true; Start(); }
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnDestroy() => OnDestroy();

    internal override void OnAttached()
    {
        hooks = HookTable.For(GetType());
        owner.engine!.Lifecycle.Attach(this);
    }

    internal override void OnActiveChanged(bool active) => owner.engine!.Lifecycle.ActiveChanged(this, active);

    internal override void OnEnabledChanged()
    {
        if (owner?.engine is not null && owner.activeInHierarchy && awoken)
            owner.engine.Lifecycle.EnabledChanged(this);
    }

    internal override void OnRemoved() => owner.engine?.Lifecycle.Removed(this);
}
