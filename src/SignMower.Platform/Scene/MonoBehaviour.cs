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

    /// <summary>Once, when the component first exists on an object that is active in a scene (creation or first activation).</summary>
    protected virtual void Awake() { }

    /// <summary>Every time the component becomes enabled on an active object; right after Awake the first time.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Every time the component stops being enabled on an active object, and before OnDestroy.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, in the frame's start phase, before the component's first FixedUpdate and Update.</summary>
    protected virtual void Start() { }

    /// <summary>Every frame while enabled and active, after the physics steps.</summary>
    protected virtual void Update() { }

    /// <summary>Every frame after Update, the scheduled calls and the tweens.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Every physics step of 0.02 s, before bodies move and contacts are found.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>When another collider starts overlapping a trigger on this object (or this object's trigger).</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>When another collider stops overlapping a trigger on this object.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>Once, when the component or its object is destroyed (only if Awake ran).</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Calls the instance method named <paramref name="methodName"/> after <paramref name="time"/> seconds.</summary>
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
