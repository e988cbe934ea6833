namespace SignMower.Platform.Tweening;

/// <summary>
/// Advances every running tween in the frame's animate phase, in creation order, so that when several
/// tweens drive the same value the one created last writes last.
/// </summary>
public sealed class TweenRunner : IEngineSystem
{
    private readonly List<Tween> tweens = new();

    public TweenRunner(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>Tweens still running.</summary>
    public int ActiveCount => tweens.Count(t => t.IsActive);

    /// <summary>Starts a tween; it first moves in this frame's animate phase (or the next, once that has passed).</summary>
    internal T Add<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween on <paramref name="target"/>; returns how many were running.</summary>
    public int StopAll(EngineObject target)
    {
        int killed = 0;
        foreach (var t in tweens)
        {
            if (!ReferenceEquals(t.Target, target) || !t.IsActive) continue;
            t.Stop();
            killed++;
        }
        return killed;
    }

    void IEngineSystem.OnAnimate(float dt)
    {
        // Tweens started by an Then join the list and take their first step in the same pass.
        bool anyEnded = false;
        for (int i = 0; i < tweens.Count; i++)
            if (!tweens[i].Advance(dt)) anyEnded = true;
        if (anyEnded) tweens.RemoveAll(static t => !t.IsActive);
    }

    void IEngineSystem.OnSceneUnloaded() => tweens.RemoveAll(static t => !t.IsActive);
}
