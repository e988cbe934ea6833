namespace SignMower.Platform.Tweening;

/// <summary>
/// A value animated from a start to an end over a duration. It starts when it is created (its first
/// step is in the same frame's animate phase) and lands exactly on the end value when its time is up.
/// A tween whose target object has been destroyed ends silently: no last step, no Then.
/// </summary>
public abstract class Tween
{
    // Frame times add up in float; a tween whose remaining time is below this has arrived.
    private const double ArrivalSlack = 1e-5;

    private readonly EngineObject? target;
    private Action? onComplete;
    private double elapsed;
    private bool running = true;

    private protected Tween(EngineObject? target, float duration)
    {
        this.target = target;
        Duration = MathF.Max(0f, duration);
    }

    public float Duration { get; }

    /// <summary>The eased curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Seconds run so far.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>What the tween animates (a transform, a material, ...).</summary>
    public EngineObject? Target => target;

    /// <summary>Still running: not finished, completed, killed, and its target still exists.</summary>
    public bool IsActive => running && !TargetGone;

    private bool TargetGone => target is not null && target.IsDestroyed;

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>
    /// Runs backwards: the value given at creation becomes the start and the value the target had
    /// becomes the end. The target jumps to the new start at once. Meant to be called right after creation.
    /// </summary>
    public Tween Reverse()
    {
        if (!IsActive) return this;
        SwapEnds();
        Apply(Easing.Evaluate(Ease, Progress));
        return this;
    }

    /// <summary>Called once when the tween reaches its end (or is completed early).</summary>
    public Tween Then(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Jumps to the end value and fires Then; nothing if the tween has already ended.</summary>
    public void Finish()
    {
        if (!IsActive) { running = false; return; }
        End();
    }

    /// <summary>Stops where it is, without Then.</summary>
    public void Stop() => running = false;

    private float Progress => Duration <= 0f ? 0f : (float)(elapsed / Duration);

    /// <summary>One frame: false once the tween has ended.</summary>
    internal bool Advance(float dt)
    {
        if (!running) return false;
        if (TargetGone) { running = false; return false; }
        elapsed += dt;
        if (elapsed >= Duration - ArrivalSlack) { End(); return false; }
        Apply(Easing.Evaluate(Ease, Progress));
        return true;
    }

    private void End()
    {
        running = false;
        elapsed = Duration;
        ApplyEnd();
        var callback = onComplete;
        onComplete = null;
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { Engine.Current?.Log.Error($"Then of a tween on '{target?.Name}' failed: {ex}"); }
    }

    /// <summary>Sets the value at eased progress <paramref name="k"/> (may leave 0..1 for overshooting curves).</summary>
    private protected abstract void Apply(float k);

    /// <summary>Sets exactly the end value.</summary>
    private protected abstract void ApplyEnd();

    private protected abstract void SwapEnds();
}
