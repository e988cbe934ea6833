using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// Drives the mower along a way of straight legs with the joystick, one frame at a time. The steering
/// moves the mower along the facing it had, by the push of this frame, and only then turns it to the new
/// heading; so the push is cut short to land on each corner, and the next leg's heading is given in the
/// same frame, turning the mower on the spot. Before each push it checks where the step would put the
/// blade, and stops short rather than touch a flower.
/// </summary>
public sealed class RouteDriver
{
    /// <summary>The mower's step at full push, world units a frame.</summary>
    public const float FullStep = 0.07f;

    private const float Arrived = 1e-4f;

    private readonly List<Vector2> route;
    private int next;

    public RouteDriver(List<Vector2> route) => this.route = route;

    public bool IsDone => next >= route.Count;

    /// <summary>Pushes that were held back because the step would have touched a flower.</summary>
    public int Refusals { get; private set; }

    /// <summary>
    /// Gives this frame's push for the mower at <paramref name="at"/> facing <paramref name="facing"/>;
    /// false when the way is done or the step was refused (the finger then rests on the centre).
    /// </summary>
    public bool Tick(Joystick stick, Vector2 at, Vector2 facing, BladeSpace? guard)
    {
        while (next < route.Count && Vector2.Distance(route[next], at) < Arrived) next++;
        if (next >= route.Count)
        {
            stick.Steer(facing, 0f);
            return false;
        }

        var target = route[next];
        var dir = Vector2.Normalize(target - at);
        float dist = Vector2.Distance(target, at);

        float speed;
        Vector2 heading;
        if (Vector2.Dot(facing, dir) < 0.99999f)
        {
            // Facing the wrong way: turn on the spot first (the push is too small to move it noticeably).
            speed = Joystick.TurnOnly;
            heading = dir;
        }
        else
        {
            speed = Math.Min(1f, dist / FullStep);
            heading = dir;
            if (speed < 1f && next + 1 < route.Count)
            {
                var after = route[next + 1] - target;
                if (after.LengthSquared() > 1e-12f) heading = Vector2.Normalize(after);
            }
        }

        speed = Math.Max(speed, stick.LeastSpeed);
        var landing = at + facing * FullStep * speed;
        if (guard is not null && !guard.IsFree(landing, BladeSpace.StepMargin))
        {
            Refusals++;
            stick.Steer(facing, 0f);
            return false;
        }
        stick.Steer(heading, speed);
        return true;
    }
}
