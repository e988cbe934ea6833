/*
 * Checks that a PathFollower moves its object along a list of points at a set speed, calls methods
 * by name when points are reached, and signals arrival. Build attaches a follower and a Recorder
 * to one object and wires the follower's events to the recorder, which keeps the name, frame and
 * position of the calls. The tests then call StartMoving and step a HeadlessHost by 1/60 s frames.
 * Since the route takes exactly 180 frames, the frame counts decide where the object should be.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Paths;

public sealed class PathFollowerTests
{
    // Three legs of 10 units: +x, +z, +x. At 10 units/s the trip takes 3 s, 180 frames.
    private static readonly Vector3[] Corners = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(20, 0, 10)];

    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Wires one event to each of the four corners plus the arrival, and returns both components so
    /// that a test can start the trip and read the calls.
    /// </summary>
    private (PathFollower Follower, Recorder Recorder) Build(SceneObject sceneObject, Ease ease = Ease.Linear)
    {
        var recorder = sceneObject.Add<Recorder>();
        var follower = sceneObject.Add<PathFollower>();
        follower.Points.AddRange(Corners);
        follower.Speed = 10f;
        follower.Ease = ease;
        follower.Events.Add(new PathEvent(0, recorder, nameof(Recorder.Start0)));
        // Point 2 is added before point 1 on purpose of the check: calls must follow the route,
        // not the order in the list.
        follower.Events.Add(new PathEvent(2, recorder, nameof(Recorder.B)));
        follower.Events.Add(new PathEvent(1, recorder, nameof(Recorder.A)));
        follower.Events.Add(new PathEvent(3, recorder, nameof(Recorder.C)));
        follower.Arrived.Add(recorder, nameof(Recorder.Arrived));
        return (follower, recorder);
    }

    [Fact]
    public void EventsFireOnceEachAsTheirPointsAreReachedThenOnArrive()
    {
        var (follower, recorder) = Build(new SceneObject("cam"));
        host.Step();
        int first = host.Engine.Clock.FrameNumber;
        follower.StartMoving();

        // 60 frames more than the trip needs, so an event that fired twice would show up.
        host.Step(240);

        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        // The first event comes with the first frame of movement, not inside StartMoving. Each leg
        // takes 10 / 10 = 1 s, or 60 frames, and the last point's event precedes Arrived in the
        // same frame.
        Assert.Equal([first + 1, first + 60, first + 120, first + 180, first + 180], recorder.Calls.Select(c => c.Frame));
        Assert.True(Vector3.Distance(Corners[1], recorder.Calls[1].Position) < 1e-3f);
        Assert.True(Vector3.Distance(Corners[2], recorder.Calls[2].Position) < 1e-3f);
        Assert.Equal(Corners[3], follower.Transform.Position);
        Assert.False(follower.IsMoving);
    }

    /// <summary>
    /// OutBack overshoots its target before settling, so the calls must stay single and in order
    /// even when progress is not steady.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    public void TheEaseShapesTheTripButNotItsLengthInTime(Ease ease)
    {
        var (follower, recorder) = Build(new SceneObject("cam"), ease);
        follower.StartMoving();

        // One frame before the end of 180 the follower must still be moving, whatever the ease.
        host.Step(179);
        Assert.True(follower.IsMoving);
        Assert.DoesNotContain(recorder.Calls, c => c.Call == "Arrived");

        host.Step();
        Assert.False(follower.IsMoving);
        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        Assert.Equal(Corners[3], follower.Transform.Position);
    }

    [Fact]
    public void SpeedIsMeasuredAlongTheWay()
    {
        var (follower, _) = Build(new SceneObject("o"));
        follower.StartMoving();
        host.Step(90); // 15 units: halfway up the second leg
        var p = follower.Transform.Position;
        Assert.True(Vector3.Distance(p, new Vector3(10, 0, 5)) < 1e-3f, $"at {p}");
        // 30 units at 10 units a second.
        Assert.Equal(3f, follower.Duration, 5);
    }

    [Fact]
    public void LookingForwardTurnsAlongEachLeg()
    {
        var (follower, _) = Build(new SceneObject("o"));
        follower.LooksForward = true;
        follower.StartMoving();

        // Frame 30 is the middle of the first leg and frame 90 the middle of the second, so no
        // corner affects the direction.
        host.Step(30);
        Assert.True(Vector3.Distance(follower.Transform.Forward, Vector3.UnitX) < 1e-4f);
        host.Step(60);
        Assert.True(Vector3.Distance(follower.Transform.Forward, Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void StartingAgainGoesBackToTheFirstPointAndRearmsTheEvents()
    {
        var (follower, recorder) = Build(new SceneObject("o"));
        follower.StartMoving();
        // 130 frames cover about 21.7 units, past point 2 but short of the end, so C and Arrived
        // have not been called.
        host.Step(130);
        follower.StartMoving();
        // Checked without a step: StartMoving itself puts the object back.
        Assert.Equal(Corners[0], follower.Transform.Position);

        host.Step(180);
        Assert.Equal(["Start0", "A", "B", "Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
    }

    [Fact]
    public void AnInactiveFollowerWaitsWhereItIs()
    {
        var sceneObject = new SceneObject("o");
        var (follower, recorder) = Build(sceneObject);
        follower.StartMoving();
        host.Step(30);
        var where = sceneObject.Transform.Position;

        sceneObject.IsActive = false;
        // The wait is longer than the whole trip, yet it must not count. The 30 frames before and
        // the 150 after add up to the 180 needed.
        host.Step(300);
        Assert.Equal(where, sceneObject.Transform.Position);
        Assert.True(follower.IsMoving);

        sceneObject.IsActive = true;
        host.Step(150);
        Assert.Single(recorder.Calls, c => c.Call == "Arrived");
    }

    [Fact]
    public void ACopiedTemplateCallsItsOwnCopies()
    {
        var template = SceneObject.CreateTemplate("blue");
        // The events are wired to the template's own recorder, so spawning has to redirect them to
        // the recorder in the copy.
        var (_, templateRecorder) = Build(template);

        var copy = EngineObject.Spawn(template);
        var follower = copy.Get<PathFollower>()!;
        var recorder = copy.Get<Recorder>()!;
        follower.StartMoving();
        host.Step(200);

        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        Assert.Empty(templateRecorder.Calls);
        Assert.All(follower.Events, e => Assert.Same(recorder, e.Call.Target));
    }

    [Fact]
    public void AMissingMethodIsLoggedAndTheTripGoesOn()
    {
        var (follower, recorder) = Build(new SceneObject("o"));
        // Shares point 1 with a valid event; the failed lookup must end in the log, not as an
        // exception that stops the movement.
        follower.Events.Add(new PathEvent(1, recorder, "NoSuchMethod"));
        follower.StartMoving();
        host.Step(180);

        Assert.Contains(host.Engine.Log.Errors, e => e.Contains("NoSuchMethod"));
        Assert.Contains(recorder.Calls, c => c.Call == "Arrived");
    }

    [Fact]
    public void AFollowerCanStartAnotherFromItsArrival()
    {
        var first = new SceneObject("camera").Add<PathFollower>();
        first.Points.AddRange([Vector3.Zero, new Vector3(1, 0, 0)]);
        // One unit at 60 units a second is 1/60 s.
        first.Speed = 60f; // one frame
        var secondGo = new SceneObject("look");
        var second = secondGo.Add<PathFollower>();
        second.Points.AddRange([Vector3.Zero, new Vector3(0, 0, 2)]);
        second.Speed = 60f;
        var starter = first.SceneObject.Add<StartsOther>();
        starter.other = second;
        first.Arrived.Add(starter, nameof(StartsOther.Go));

        first.StartMoving();
        // One frame for the first trip and two for the second, whose 2 units run at the same
        // speed. Starting a follower from inside another's arrival call must therefore cost no
        // extra frame.
        host.Step(3);

        Assert.Equal(new Vector3(0, 0, 2), secondGo.Transform.Position);
    }

    public sealed class StartsOther : Script
    {
        /// <summary>
        /// Must be set before the first follower arrives, because Go uses it without a null check.
        /// </summary>
        public PathFollower? other;
        public void Go() => other!.StartMoving();
    }
}
