using System.Numerics;

namespace SignMower.Platform.Tests.Paths;

public sealed class PathFollowerTests
{
    // Three legs of 10 units: +x, +z, +x. At 10 units/s the trip takes 3 s, 180 frames.
    private static readonly Vector3[] Corners = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(20, 0, 10)];

    private readonly HeadlessHost host = HeadlessHost.Create();

    private (PathFollower Follower, Recorder Recorder) Build(GameObject go, Ease ease = Ease.Linear)
    {
        var recorder = go.AddComponent<Recorder>();
        var follower = go.AddComponent<PathFollower>();
        follower.points.AddRange(Corners);
        follower.speed = 10f;
        follower.ease = ease;
        follower.events.Add(new PathEvent(0, recorder, nameof(Recorder.Start0)));
        follower.events.Add(new PathEvent(2, recorder, nameof(Recorder.B)));
        follower.events.Add(new PathEvent(1, recorder, nameof(Recorder.A)));
        follower.events.Add(new PathEvent(3, recorder, nameof(Recorder.C)));
        follower.onArrive.Add(recorder, nameof(Recorder.Arrived));
        return (follower, recorder);
    }

    [Fact]
    public void Events_fire_once_each_as_their_points_are_reached_then_onArrive()
    {
        var (follower, recorder) = Build(new GameObject("cam"));
        host.Step();
        int first = host.Engine.Clock.frameCount;
        follower.StartMoving();

        host.Step(240);

        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        Assert.Equal([first + 1, first + 60, first + 120, first + 180, first + 180], recorder.Calls.Select(c => c.Frame));
        Assert.True(Vector3.Distance(Corners[1], recorder.Calls[1].Position) < 1e-3f);
        Assert.True(Vector3.Distance(Corners[2], recorder.Calls[2].Position) < 1e-3f);
        Assert.Equal(Corners[3], follower.transform.position);
        Assert.False(follower.IsMoving);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    public void The_ease_shapes_the_trip_but_not_its_length_in_time(Ease ease)
    {
        var (follower, recorder) = Build(new GameObject("cam"), ease);
        follower.StartMoving();

        host.Step(179);
        Assert.True(follower.IsMoving);
        Assert.DoesNotContain(recorder.Calls, c => c.Call == "Arrived");

        host.Step();
        Assert.False(follower.IsMoving);
        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        Assert.Equal(Corners[3], follower.transform.position);
    }

    [Fact]
    public void Speed_is_measured_along_the_way()
    {
        var (follower, _) = Build(new GameObject("o"));
        follower.StartMoving();
        host.Step(90); // 15 units: halfway up the second leg
        var p = follower.transform.position;
        Assert.True(Vector3.Distance(p, new Vector3(10, 0, 5)) < 1e-3f, $"at {p}");
        Assert.Equal(3f, follower.Duration, 5);
    }

    [Fact]
    public void Looking_forward_turns_along_each_leg()
    {
        var (follower, _) = Build(new GameObject("o"));
        follower.lookForward = true;
        follower.StartMoving();

        host.Step(30);
        Assert.True(Vector3.Distance(follower.transform.forward, Vector3.UnitX) < 1e-4f);
        host.Step(60);
        Assert.True(Vector3.Distance(follower.transform.forward, Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void Starting_again_goes_back_to_the_first_point_and_rearms_the_events()
    {
        var (follower, recorder) = Build(new GameObject("o"));
        follower.StartMoving();
        host.Step(130);
        follower.StartMoving();
        Assert.Equal(Corners[0], follower.transform.position);

        host.Step(180);
        Assert.Equal(["Start0", "A", "B", "Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
    }

    [Fact]
    public void An_inactive_follower_waits_where_it_is()
    {
        var go = new GameObject("o");
        var (follower, recorder) = Build(go);
        follower.StartMoving();
        host.Step(30);
        var where = go.transform.position;

        go.SetActive(false);
        host.Step(300);
        Assert.Equal(where, go.transform.position);
        Assert.True(follower.IsMoving);

        go.SetActive(true);
        host.Step(150);
        Assert.Single(recorder.Calls, c => c.Call == "Arrived");
    }

    [Fact]
    public void A_copied_template_calls_its_own_copies()
    {
        var template = GameObject.CreateTemplate("blue");
        var (_, templateRecorder) = Build(template);

        var copy = EngineObject.Instantiate(template);
        var follower = copy.GetComponent<PathFollower>()!;
        var recorder = copy.GetComponent<Recorder>()!;
        follower.StartMoving();
        host.Step(200);

        Assert.Equal(["Start0", "A", "B", "C", "Arrived"], recorder.Calls.Select(c => c.Call));
        Assert.Empty(templateRecorder.Calls);
        Assert.All(follower.events, e => Assert.Same(recorder, e.call.target));
    }

    [Fact]
    public void A_missing_method_is_logged_and_the_trip_goes_on()
    {
        var (follower, recorder) = Build(new GameObject("o"));
        follower.events.Add(new PathEvent(1, recorder, "NoSuchMethod"));
        follower.StartMoving();
        host.Step(180);

        Assert.Contains(host.Engine.Log.Errors, e => e.Contains("NoSuchMethod"));
        Assert.Contains(recorder.Calls, c => c.Call == "Arrived");
    }

    [Fact]
    public void A_follower_can_start_another_from_its_arrival()
    {
        var first = new GameObject("camera").AddComponent<PathFollower>();
        first.points.AddRange([Vector3.Zero, new Vector3(1, 0, 0)]);
        first.speed = 60f; // one frame
        var secondGo = new GameObject("look");
        var second = secondGo.AddComponent<PathFollower>();
        second.points.AddRange([Vector3.Zero, new Vector3(0, 0, 2)]);
        second.speed = 60f;
        var starter = first.gameObject.AddComponent<StartsOther>();
        starter.other = second;
        first.onArrive.Add(starter, nameof(StartsOther.Go));

        first.StartMoving();
        host.Step(3);

        Assert.Equal(new Vector3(0, 0, 2), secondGo.transform.position);
    }

    public sealed class StartsOther : MonoBehaviour
    {
        public PathFollower? other;
        public void Go() => other!.StartMoving();
    }
}
