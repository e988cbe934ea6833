using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>
/// Plays animations on its object and the objects below it, one state at a time. States are named and
/// each plays an <see cref="Animation"/>; transitions move to another state when a flag or a trigger says
/// so, cross-fading from the pose shown at that moment to the new state's over their duration.
/// It starts in <see cref="InitialState"/> (else the first state added) and advances in the frame's
/// animate phase while it is running. What the current state does not animate is left as it is.
/// States, transitions and parameters set on a template are copied with it; an unknown flag reads false.
/// </summary>
public sealed class Animator : SwitchableComponent
{
    // Lists rather than sets so a template's parameters are copied, not shared, with each instance.
    private List<string> trueParameters = new();
    private List<string> setTriggers = new();
    private List<AnimatorState> states = new();
    private List<StateChange> changes = new();

    private AnimatorState? current;
    private float stateSeconds;
    private float blendSeconds;
    private float blendElapsed;
    // The pose each track of the current state's animation blends from, in track order.
    private Vector4[]? blendFrom;

    /// <summary>The state it starts in; the first state added when not set.</summary>
    public string? InitialState { get; set; }

    /// <summary>The state playing (or being blended to), null before the animator first ran.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>Seconds the current state has played.</summary>
    public float StateSeconds => stateSeconds;

    public bool IsBlending => blendFrom is not null;

    public void SetFlag(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        int i = trueParameters.IndexOf(name);
        if (value && i < 0) trueParameters.Add(name);
        else if (!value && i >= 0) trueParameters.RemoveAt(i);
    }

    public bool GetFlag(string name) => trueParameters.Contains(name);

    /// <summary>Sets a trigger; it stays set until a transition that waits for it is taken.</summary>
    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!setTriggers.Contains(name)) setTriggers.Add(name);
    }

    public bool IsTriggerSet(string name) => setTriggers.Contains(name);

    public void AddState(string name, Animation animation)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(animation);
        if (FindState(name) is not null) throw new ArgumentException($"the animator already has a state '{name}'", nameof(name));
        states.Add(new AnimatorState(name, animation));
        InitialState ??= name;
    }

    /// <summary>From the state <paramref name="from"/> to <paramref name="to"/> when <paramref name="when"/> holds, blending over <paramref name="seconds"/>.</summary>
    public void AddTransition(string from, string to, Condition when, float seconds)
    {
        Require(from);
        Require(to);
        changes.Add(new StateChange(from, to, when, seconds));
    }

    /// <summary>From whatever other state is playing to <paramref name="to"/> when <paramref name="when"/> holds.</summary>
    public void AddTransitionFromAny(string to, Condition when, float seconds)
    {
        Require(to);
        changes.Add(new StateChange(null, to, when, seconds));
    }

    internal override void OnAttached() => owner.engine!.System<AnimatorSystem>().Add(this);

    internal override void OnRemoved() => owner.engine?.System<AnimatorSystem>().Remove(this);

    /// <summary>Enters the first state if none yet, takes the first transition whose condition holds, and poses the objects.</summary>
    internal void Advance(float dt)
    {
        if (current is null)
        {
            if (InitialState is null) return;
            current = FindState(InitialState);
            if (current is null)
            {
                owner.engine?.Log.Error($"Animator on '{Name}' has no state '{InitialState}' to start in");
                InitialState = null;
                return;
            }
        }
        else
        {
            TakeTransition();
        }

        stateSeconds += dt;
        var animation = current.Animation;
        float time = animation.TimeAt(stateSeconds);
        float weight = 1f;
        if (blendFrom is not null)
        {
            blendElapsed += dt;
            // Frame times add up in float; a blend this close to its end has ended.
            weight = blendElapsed >= blendSeconds - 1e-5f ? 1f : blendElapsed / blendSeconds;
        }
        var tracks = animation.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var value = tracks[i].Sample(time);
            if (weight < 1f) value = Vector4.Lerp(blendFrom![i], value, weight);
            TrackTarget.Write(Transform, tracks[i], value);
        }
        if (weight >= 1f) blendFrom = null;
    }

    private void TakeTransition()
    {
        foreach (var change in changes)
        {
            if (change.To == current!.Name || (change.From is not null && change.From != current.Name)) continue;
            if (!Holds(change.When)) continue;
            if (change.When.IsTrigger) setTriggers.Remove(change.When.Parameter);
            Enter(FindState(change.To)!, change.Seconds);
            return;
        }
    }

    private void Enter(AnimatorState next, float seconds)
    {
        current = next;
        stateSeconds = 0f;
        blendFrom = null;
        if (seconds <= 0f) return;
        var tracks = next.Animation.Tracks;
        var from = new Vector4[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
            if (!TrackTarget.TryRead(Transform, tracks[i], out from[i])) from[i] = tracks[i].Sample(0f);
        blendFrom = from;
        blendSeconds = seconds;
        blendElapsed = 0f;
    }

    private bool Holds(Condition c) => c.IsTrigger ? setTriggers.Contains(c.Parameter) : GetFlag(c.Parameter) == c.Value;

    private AnimatorState? FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    private void Require(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (FindState(name) is null) throw new ArgumentException($"the animator has no state '{name}'", nameof(name));
    }
}
