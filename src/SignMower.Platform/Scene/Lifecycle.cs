namespace SignMower.Platform;

/// <summary>
/// Calls the component hooks in the documented order and keeps the per-frame lists. Lists are
/// appended to during iteration and compacted afterwards, so structural changes inside hooks are safe.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine engine;
    private readonly List<MonoBehaviour> pendingStart = new();
    private readonly List<MonoBehaviour> updates = new();
    private readonly List<MonoBehaviour> lateUpdates = new();
    private readonly List<MonoBehaviour> fixedUpdates = new();

    public Lifecycle(Engine engine) => this.engine = engine;

    public void Attach(MonoBehaviour mb)
    {
        // Nothing to start or call per frame: kept off the lists, so thousands of idle copies cost no frame time.
        if (mb.hooks == HookSet.None) { mb.started = true; return; }
        pendingStart.Add(mb);
    }

    public void ActiveChanged(MonoBehaviour mb, bool active)
    {
        if (active)
        {
            if (!mb.awoken) Guard(mb, "Awake", static m => m.RunAwake());
            if (mb.enabled && !mb.enableFired && mb.gameObject.activeInHierarchy && !mb.IsDestroyed) Guard(mb, "OnEnable", static m => m.RunOnEnable());
        }
        else if (mb.enableFired)
        {
            Guard(mb, "OnDisable", static m => m.RunOnDisable());
        }
    }

    public void EnabledChanged(MonoBehaviour mb)
    {
        if (mb.enabled && !mb.enableFired) Guard(mb, "OnEnable", static m => m.RunOnEnable());
        else if (!mb.enabled && mb.enableFired) Guard(mb, "OnDisable", static m => m.RunOnDisable());
    }

    public void Removed(MonoBehaviour mb)
    {
        if (mb.enableFired) Guard(mb, "OnDisable", static m => m.RunOnDisable());
        if (mb.awoken) Guard(mb, "OnDestroy", static m => m.RunOnDestroy());
    }

    /// <summary>Start for every component that is running and has not started, in creation order.</summary>
    public void RunStarts()
    {
        // Components created by a Start wait for the next frame, like those created anywhere else.
        int count = pendingStart.Count;
        int keep = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var mb = pendingStart[i];
            if (mb.IsDestroyed) continue;
            if (i >= count || !mb.isActiveAndEnabled) { pendingStart[keep++] = mb; continue; }
            Guard(mb, "Start", static m => m.RunStart());
            if (mb.hooks.HasFlag(HookSet.Update)) updates.Add(mb);
            if (mb.hooks.HasFlag(HookSet.LateUpdate)) lateUpdates.Add(mb);
            if (mb.hooks.HasFlag(HookSet.FixedUpdate)) fixedUpdates.Add(mb);
        }
        pendingStart.RemoveRange(keep, pendingStart.Count - keep);
    }

    public void RunFixedUpdates() => Run(fixedUpdates, "FixedUpdate", static mb => mb.RunFixedUpdate());
    public void RunUpdates() => Run(updates, "Update", static mb => mb.RunUpdate());
    public void RunLateUpdates() => Run(lateUpdates, "LateUpdate", static mb => mb.RunLateUpdate());

    private void Run(List<MonoBehaviour> list, string hook, Action<MonoBehaviour> call)
    {
        bool anyDead = false;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var mb = list[i];
            if (mb.IsDestroyed) { anyDead = true; continue; }
            if (!mb.isActiveAndEnabled) continue;
            try { call(mb); }
            catch (Exception ex) { engine.Log.Error($"{hook} of {mb.GetType().Name} on '{mb.name}' failed: {ex}"); }
        }
        if (anyDead) list.RemoveAll(static mb => mb.IsDestroyed);
    }

    /// <summary>A failing hook is logged and the frame goes on, as engines do.</summary>
    public void Guard(EngineObject where, string hook, Action action)
    {
        try { action(); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {where.GetType().Name} on '{SafeName(where)}' failed: {ex}"); }
    }

    /// <summary>As above, for the hooks themselves: a static call on the component allocates nothing.</summary>
    private void Guard(MonoBehaviour mb, string hook, Action<MonoBehaviour> call)
    {
        try { call(mb); }
        catch (Exception ex) { engine.Log.Error($"{hook} of {mb.GetType().Name} on '{SafeName(mb)}' failed: {ex}"); }
    }

    private static string SafeName(EngineObject o)
    {
        try { return o.name; } catch (NullReferenceException) { return "?"; }
    }
}
