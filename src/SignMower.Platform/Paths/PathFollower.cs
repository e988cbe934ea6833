using System.Numerics;

namespace SignMower.Platform.Paths;

/// <summary>
/// Moves its object along <see cref="Points"/> (world positions) at <see cref="Speed"/> units per second,
/// measured along the way, with <see cref="Ease"/> spread over the whole trip. Each event fires once when
/// its point is reached; <see cref="Arrived"/> fires at the last point. It moves in the frame's animate
/// phase, and holds still while its object is inactive or the component disabled.
/// </summary>
public class PathFollower : Script
{
    // Frame times add up in float; a trip whose remaining time is below this has arrived.
    private const float ArrivalSlack = 1e-5f;

    public List<Vector3> Points = new();

    /// <summary>Units per second along the way; read when the trip starts.</summary>
    public float Speed = 5f;

    /// <summary>Read when the trip starts.</summary>
    public Ease Ease = Ease.Linear;

    /// <summary>Turns the object to face along the way as it goes.</summary>
    public bool LooksForward;

    public List<PathEvent> Events = new();

    public SavedCalls Arrived = new();

    [NonSerialized] private Polyline? path;
    [NonSerialized] private Ease tripEase;
    [NonSerialized] private float duration;
    [NonSerialized] private float elapsed;
    [NonSerialized] private int nextPoint;
    [NonSerialized] private bool moving;
    [NonSerialized] private int trip;

    /// <summary>Under way (also while paused by an inactive object).</summary>
    public bool IsMoving => moving && !IsDestroyed;

    /// <summary>Seconds the current trip takes: its length over the speed it started with.</summary>
    public float Duration => duration;

    /// <summary>Jumps to the first point and sets off; a trip under way starts over, with its events armed again.</summary>
    public void StartMoving()
    {
        var engine = SceneObject.engine;
        if (engine is null || IsDestroyed) return;
        trip++;
        moving = false;
        if (Points.Count == 0)
        {
            engine.Log.Error($"PathFollower on '{Name}' has no points to follow");
            return;
        }
        path = new Polyline(Points);
        tripEase = Ease;
        duration = path.Length <= 0f ? 0f : Speed > 0f ? path.Length / Speed : float.PositiveInfinity;
        elapsed = 0f;
        nextPoint = 0;
        moving = true;
        Place(0f);
        engine.System<PathSystem>().Add(this);
    }

    internal void Advance(float dt)
    {
        if (!moving || path is null) return;
        if (IsDestroyed) { moving = false; return; }
        if (!IsRunning) return;

        elapsed += dt;
        bool arrived = elapsed >= duration - ArrivalSlack;
        float distance = arrived ? path.Length : Easing.Evaluate(tripEase, elapsed / duration) * path.Length;
        Place(distance);

        int thisTrip = trip;
        float reach = arrived ? float.PositiveInfinity : distance + 1e-4f;
        while (nextPoint < path.Count && path.DistanceTo(nextPoint) <= reach)
        {
            Fire(nextPoint++);
            if (trip != thisTrip) return; // an event started the trip over
        }
        if (!arrived) return;
        moving = false;
        Arrived.Invoke();
    }

    private void Fire(int index)
    {
        foreach (var e in Events.ToArray())
            if (e.PointIndex == index) e.Call?.Invoke();
    }

    private void Place(float distance)
    {
        var (position, direction) = path!.At(distance);
        Transform.Position = position;
        if (LooksForward && direction != Vector3.Zero) Transform.Rotation = Quaternions.Facing(direction);
    }
}
