using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Moves its object along <see cref="points"/> (world positions) at <see cref="speed"/> units per second,
/// measured along the way, with <see cref="ease"/> spread over the whole trip. Each event fires once when
/// its point is reached; <see cref="onArrive"/> fires at the last point. It moves in the frame's animate
/// phase, and holds still while its object is inactive or the component disabled.
/// </summary>
public class PathFollower : MonoBehaviour
{
    // Frame times add up in float; a trip whose remaining time is below this has arrived.
    private const float ArrivalSlack = 1e-5f;

    public List<Vector3> points = new();

    /// <summary>Units per second along the way; read when the trip starts.</summary>
    public float speed = 5f;

    /// <summary>Read when the trip starts.</summary>
    public Ease ease = Ease.Linear;

    /// <summary>Turns the object to face along the way as it goes.</summary>
    public bool lookForward;

    public List<PathEvent> events = new();

    public PersistentCalls onArrive = new();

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
        var engine = gameObject.engine;
        if (engine is null || IsDestroyed) return;
        trip++;
        moving = false;
        if (points.Count == 0)
        {
            engine.Log.Error($"PathFollower on '{name}' has no points to follow");
            return;
        }
        path = new Polyline(points);
        tripEase = ease;
        duration = path.Length <= 0f ? 0f : speed > 0f ? path.Length / speed : float.PositiveInfinity;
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
        if (!isActiveAndEnabled) return;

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
        onArrive.Invoke();
    }

    private void Fire(int index)
    {
        foreach (var e in events.ToArray())
            if (e.pointIndex == index) e.call?.Invoke();
    }

    private void Place(float distance)
    {
        var (position, direction) = path!.At(distance);
        transform.position = position;
        if (lookForward && direction != Vector3.Zero) transform.rotation = Quaternions.LookRotation(direction);
    }
}
