namespace SignMower.Platform.Scene;

/// <summary>
/// A scripted component. Override only the hooks you need: the engine looks up once per type which
/// hooks a class overrides and calls nothing else. See LIFECYCLE.md for the order.
/// </summary>
public abstract class Script : SwitchableComponent
{
    [NonSerialized] internal bool wasCreated;
    [NonSerialized] internal bool hadFirstFrame;
    [NonSerialized] internal bool enabledFired;
    [NonSerialized] internal HookSet hooks;

    /// <summary>
    /// Once, when the component first exists on an object that is active in a scene: inside Add or
    /// Spawn on an active object, otherwise when the object first becomes active. A parent's components
    /// wake before their children's.
    /// </summary>
    protected virtual void OnCreated() { }

    /// <summary>Every time the component starts running (enabled, on an object active with all its ancestors); right after OnCreated the first time; parent before children.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Every time the component stops running (disabled, its object or an ancestor deactivated, destroyed); parent before children; before OnDestroyed.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>
    /// Once, in the start phase of the first frame the component is running, before its first OnPhysicsStep and
    /// OnFrame. Components start in creation order; one created after the start phase starts the next frame.
    /// </summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every frame while running, after the physics steps; components in the order they started.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Every frame after every OnFrame, the scheduled calls and the tweens; in the order they started.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Every physics step of 0.02 s (none or several a frame, after the start phase), before bodies move and contacts are found.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>When another collider starts overlapping a trigger on this object (or this object's trigger).</summary>
    protected virtual void OnOverlapBegin(Collider other) { }

    /// <summary>When another collider stops overlapping a trigger on this object.</summary>
    protected virtual void OnOverlapEnd(Collider other) { }

    /// <summary>Once, when the component or its object is destroyed, right after its OnDisabled (only if OnCreated ran); parent before children.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>
    /// Calls the parameterless instance method named <paramref name="methodName"/> (private ones too) in the first
    /// frame at least <paramref name="time"/> seconds later, after OnFrame; dropped if the component is destroyed first.
    /// </summary>
    public void CallLater(string methodName, float time) => Engine.RequireCurrent().Scheduler.Schedule(this, methodName, time);

    internal void RunCreated() { wasCreated = true; OnCreated(); }
    internal void RunEnabled() { enabledFired = true; OnEnabled(); }
    internal void RunDisabled() { enabledFired = false; OnDisabled(); }
    internal void RunFirstFrame() { hadFirstFrame = true; OnFirstFrame(); }
    internal void RunFrame() => OnFrame();
    internal void RunAfterFrame() => OnAfterFrame();
    internal void RunPhysicsStep() => OnPhysicsStep();
    internal void RunOverlapBegin(Collider other) => OnOverlapBegin(other);
    internal void RunOverlapEnd(Collider other) => OnOverlapEnd(other);
    internal void RunDestroyed() => OnDestroyed();

    internal override void OnAttached()
    {
        hooks = HookTable.For(GetType());
        owner.engine!.Lifecycle.Attach(this);
    }

    internal override void OnActiveChanged(bool active) => owner.engine!.Lifecycle.ActiveChanged(this, active);

    internal override void OnEnabledChanged()
    {
        if (owner?.engine is not null && owner.IsActiveInTree && wasCreated)
            owner.engine.Lifecycle.EnabledChanged(this);
    }

    internal override void OnRemoved() => owner.engine?.Lifecycle.Removed(this);
}
