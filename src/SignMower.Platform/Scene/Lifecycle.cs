namespace SignMower.Platform.Scene;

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

    public void Attach(Script script)
    {
        // Nothing to start or call per frame: kept off the lists, so thousands of idle copies cost no frame time.
        if (script.hooks == HookSet.None) { script.hadFirstFrame = true; return; }
        pendingFirstFrame.Add(script);
    }

    public void ActiveChanged(Script script, bool active)
    {
        if (active)
        {
            if (!script.wasCreated) Guard(script, "OnCreated", static m => m.RunCreated());
            if (script.Enabled && !script.enabledFired && script.SceneObject.IsActiveInTree && !script.IsDestroyed) Guard(script, "OnEnabled", static m => m.RunEnabled());
        }
        else if (script.enabledFired)
        {
            Guard(script, "OnDisabled", static m => m.RunDisabled());
        }
    }

    public void EnabledChanged(Script script)
    {
        if (script.Enabled && !script.enabledFired) Guard(script, "OnEnabled", static m => m.RunEnabled());
        else if (!script.Enabled && script.enabledFired) Guard(script, "OnDisabled", static m => m.RunDisabled());
    }

    public void Removed(Script script)
    {
        if (script.enabledFired) Guard(script, "OnDisabled", static m => m.RunDisabled());
        if (script.wasCreated) Guard(script, "OnDestroyed", static m => m.RunDestroyed());
    }

    /// <summary>OnFirstFrame for every component that is running and has not started, in creation order.</summary>
    public void RunFirstFrames()
    {
        // Components created by an OnFirstFrame wait for the next frame, like those created anywhere else.
        int count = pendingFirstFrame.Count;
        int keep = 0;
        for (int i = 0; i < pendingFirstFrame.Count; i++)
        {
            var script = pendingFirstFrame[i];
            if (script.IsDestroyed) continue;
            if (i >= count || !script.IsRunning) { pendingFirstFrame[keep++] = script; continue; }
            Guard(script, "OnFirstFrame", static m => m.RunFirstFrame());
            if (script.hooks.HasFlag(HookSet.Frame)) frameHooks.Add(script);
            if (script.hooks.HasFlag(HookSet.AfterFrame)) afterFrameHooks.Add(script);
            if (script.hooks.HasFlag(HookSet.PhysicsStep)) stepHooks.Add(script);
        }
        pendingFirstFrame.RemoveRange(keep, pendingFirstFrame.Count - keep);
    }

    public void RunPhysicsSteps() => Run(stepHooks, "OnPhysicsStep", static script => script.RunPhysicsStep());
    public void RunFrames() => Run(frameHooks, "OnFrame", static script => script.RunFrame());
    public void RunAfterFrames() => Run(afterFrameHooks, "OnAfterFrame", static script => script.RunAfterFrame());

    private void Run(List<Script> list, string hook, Action<Script> call)
    {
        bool anyDead = false;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var script = list[i];
            if (script.IsDestroyed) { anyDead = true; continue; }
            if (!script.IsRunning) continue;
            try { call(script); }
            catch (Exception ex) { engine.Log.Error($"{hook} of {script.GetType().Name} on '{script.Name}' failed: {ex}"); }
        }
        if (anyDead) list.RemoveAll(static script => script.IsDestroyed);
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
    private void Guard(Script script, string hook, Action<Script> call)
    {
        try { call(script); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {script.GetType().Name} on '{SafeName(script)}' failed: {ex}"); }
    }

    private static string SafeName(EngineObject o)
    {
        try { return o.Name; } catch (NullReferenceException) { return "?"; }
    }
}
