using System.Numerics;

namespace SignMower.Platform.Tests.Tweening;

public sealed class TweenTimingTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.8f, 48)]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 90)]
    public void Tween_lands_exactly_on_the_end_after_its_duration(float duration, int frames)
    {
        var t = new GameObject("cam").transform;
        var end = new Vector3(-31.9632f, 34.10181f, -27.68595f);
        int completed = 0;
        var tween = t.DOMove(end, duration).SetEase(Ease.InOutCubic).OnComplete(() => completed++);

        host.Step(frames - 1);
        Assert.NotEqual(end, t.position);
        Assert.True(tween.IsActive);

        host.Step();
        Assert.Equal(end, t.position);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);

        host.Step(10);
        Assert.Equal(end, t.position);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    public void Halfway_value_follows_the_ease(Ease ease, float expectedX)
    {
        var t = new GameObject("o").transform;
        t.DOLocalMove(new Vector3(10, 0, 0), 1f).SetEase(ease);
        host.Step(30);
        Assert.Equal(expectedX, t.localPosition.X, 3);
    }

    [Fact]
    public void Default_ease_is_OutQuad()
    {
        var t = new GameObject("o").transform;
        var tween = t.DOMove(Vector3.One, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
    }

    [Fact]
    public void Tween_made_in_Update_takes_its_first_step_in_the_same_frame()
    {
        var go = new GameObject("o");
        var starter = go.AddComponent<StartsTweenInFirstUpdate>();
        host.Step();
        Assert.NotNull(starter.Made);
        Assert.Equal(1f, go.transform.position.X, 4); // one tenth of the way to 10 after one of ten frames
    }

    [Fact]
    public void From_jumps_to_the_given_value_and_returns_to_the_current_one()
    {
        var t = new GameObject("cam").transform;
        var placed = new Vector3(39.703f, 48.678f, 0);
        t.eulerAngles = placed;
        var placedRotation = t.rotation;

        t.DORotate(new Vector3(37, 48.678f, 0), 1.5f).From();
        Assert.True(Quaternions.Angle(t.rotation, Quaternions.Euler(37, 48.678f, 0)) < 0.01f);

        host.Step(45);
        Assert.True(Quaternions.Angle(t.rotation, placedRotation) > 0.01f);
        host.Step(45);
        Assert.True(Quaternions.Angle(t.rotation, placedRotation) < 0.001f);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_fires_OnComplete_once()
    {
        var t = new GameObject("o").transform;
        int completed = 0;
        var tween = t.DOMove(new Vector3(0, 19, -9.5f), 0.8f).OnComplete(() => completed++);
        host.Step(5);

        tween.Complete();
        Assert.Equal(new Vector3(0, 19, -9.5f), t.position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        tween.Complete();
        host.Step(60);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_stops_where_it_is_without_OnComplete()
    {
        var t = new GameObject("o").transform;
        int completed = 0;
        var tween = t.DOMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        host.Step(10);
        var where = t.position;

        tween.Kill();
        host.Step(60);
        Assert.Equal(where, t.position);
        Assert.Equal(0, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Zero_duration_lands_in_the_first_frame()
    {
        var t = new GameObject("o").transform;
        t.DOMove(new Vector3(1, 2, 3), 0f);
        host.Step();
        Assert.Equal(new Vector3(1, 2, 3), t.position);
    }

    private sealed class StartsTweenInFirstUpdate : MonoBehaviour
    {
        public Tween? Made;

        protected override void Update()
        {
            Made ??= transform.DOMove(new Vector3(10, 0, 0), 10f / 60f).SetEase(Ease.Linear);
        }
    }
}
