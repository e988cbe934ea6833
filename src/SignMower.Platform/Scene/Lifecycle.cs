namespace SignMower.Platform;

/// <summary>
/// Calls the component hooks in the documented order and keeps the per-frame lists. Lists are
/// appended to during iteration and compacted afterwards, so structural changes inside hooks are safe.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<Script> pendingFirstFrame = new();
    private readonly List<Script> frameHooks = new();
    private readonly List<Script> afterFrameHooks = new();
    private readonly List<Script> stepHooks = new();

    public Lifecycle(Engine engine) => this.engine = engine;

    public void Attach(Script mb)
    {
        // Nothing to start or call per frame: kept off the lists, so thousands of idle copies cost no frame time.
        if (mb.hooks == HookSet.None) { mb.hadFirstFrame = true; return; }
        pendingFirstFrame.Add(mb);
    }

    public void ActiveChanged(Script mb, bool active)
    {
        if (active)
        {
            if (!mb.wasCreated) Guard(mb, "OnCreated", static m => m.RunCreated());
            if (mb.Enabled && !mb.enabledFired && mb.SceneObject.IsActiveInTree && !mb.IsDestroyed) Guard(mb, "OnEnabled", static m => m.RunEnabled());
        }
        else if (mb.enabledFired)
        {
            Guard(mb, "OnDisabled", static m => m.RunDisabled());
        }
    }

    public void EnabledChanged(Script mb)
    {
        if (mb.Enabled && !mb.enabledFired) Guard(mb, "OnEnabled", static m => m.RunEnabled());
        else if (!mb.Enabled && mb.enabledFired) Guard(mb, "OnDisabled", static m => m.RunDisabled());
    }

    public void Removed(Script mb)
    {
        if (mb.enabledFired) Guard(mb, "OnDisabled", static m => m.RunDisabled());
        if (mb.wasCreated) Guard(mb, "OnDestroyed", static m => m.RunDestroyed());
    }

    /// <summary>OnFirstFrame for every component that is running and has not started, in creation order.</summary>
    public void RunFirstFrames()
    {
        // Components created by an OnFirstFrame wait for the next frame, like those created anywhere else.
        int count = pendingFirstFrame.Count;
        int keep = 0;
        for (int i = 0; i < pendingFirstFrame.Count; i++)
        {
            var mb = pendingFirstFrame[i];
            if (mb.IsDestroyed) continue;
            if (i >= count || !mb.IsRunning) { pendingFirstFrame[keep++] = mb; continue; }
            Guard(mb, "OnFirstFrame", static m => m.RunFirstFrame());
            if (mb.hooks.HasFlag(HookSet.Frame)) frameHooks.Add(mb);
            if (mb.hooks.HasFlag(HookSet.AfterFrame)) afterFrameHooks.Add(mb);
            if (mb.hooks.HasFlag(HookSet.PhysicsStep)) stepHooks.Add(mb);
        }
        pendingFirstFrame.RemoveRange(keep, pendingFirstFrame.Count - keep);
    }

    public void RunPhysicsSteps() => Run(stepHooks, "OnPhysicsStep", static mb => mb.RunPhysicsStep());
    public void RunFrames() => Run(frameHooks, "OnFrame", static mb => mb.RunFrame());
    public void RunAfterFrames() => Run(afterFrameHooks, "OnAfterFrame", static mb => mb.RunAfterFrame());

    private void Run(List<Script> list, string hook, Action<Script> call)
    {
        bool anyDead = false;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var mb = list[i];
            if (mb.IsDestroyed) { anyDead = true; continue; }
            if (!mb.IsRunning) continue;
            try { call(mb); }
            catch (Exception ex) { engine.Log.Error($"{hook} of {mb.GetType().Name} on '{mb.Name}' failed: {ex}"); }
        }
        if (anyDead) list.RemoveAll(static mb => mb.IsDestroyed);
    }

    /// <summary>A failing hook is logged and the frame goes on, as engines do.</summary>
    public void Guard(EngineObject where, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {where.GetType().Name} on '{SafeName(where)}' failed: {ex}"); }
    }

    /// <summary>As above with what the call needs handed in, so a static lambda allocates nothing (for calls made every frame).</summary>
    public void Guard<TState>(EngineObject where, string hook, TState state, Action<TState> action)
    {
        try { action(state); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {where.GetType().Name} on '{SafeName(where)}' failed: {ex}"); }
    }

    /// <summary>As above, for the hooks themselves: a static call on the component allocates nothing.</summary>
    private void Guard(Script mb, string hook, Action<Script> call)
    {
        try { call(mb); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {mb.GetType().Name} on '{SafeName(mb)}' failed: {ex}"); }
    }

    private static string SafeName(EngineObject o)
    {
        try { return o.Name; } catch (NullReferenceException) { return "?"; }
    }
}
