/*
 * Checks how tweens advance against a HeadlessHost, where 60 frames make one second. The tests
 * start a move or rotation on a SceneObject's Transform, advance time with host.Step, then compare
 * the pose, IsActive and the number of Then callbacks. xUnit builds a new instance per test case,
 * so the host field is set before the test body creates its objects and no tween carries over to
 * another case.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Tweening;

public sealed class TweenTimingTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    /// <summary>
    /// Frames are duration times 60, so 0.8 s gives 48.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.8f, 48)]
    [InlineData(1f, 60)]
    [InlineData(1.5f, 90)]
    public void TweenLandsExactlyOnTheEndAfterItsDuration(float duration, int frames)
    {
        var t = new SceneObject("cam").Transform;
        var end = new Vector3(-31.9632f, 34.10181f, -27.68595f);
        int completed = 0;
        var tween = t.MoveTo(end, duration).WithEase(Ease.InOutCubic).Then(() => completed++);

        // One frame short of the end, so a tween that finishes early fails here.
        host.Step(frames - 1);
        Assert.NotEqual(end, t.Position);
        Assert.True(tween.IsActive);

        host.Step();
        // Exact equality needs the last step to yield the end value itself, without rounding error
        // from interpolation.
        Assert.Equal(end, t.Position);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);

        host.Step(10);
        Assert.Equal(end, t.Position);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Thirty of 60 frames is progress 0.5: OutQuad gives 1 - 0.5² = 0.75, hence 7.5, while
    /// InOutCubic gives 4 × 0.5³ = 0.5, hence 5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 5f)]
    [InlineData(Ease.OutQuad, 7.5f)]
    [InlineData(Ease.InOutCubic, 5f)]
    public void HalfwayValueFollowsTheEase(Ease ease, float expectedX)
    {
        var t = new SceneObject("o").Transform;
        t.MoveLocalTo(new Vector3(10, 0, 0), 1f).WithEase(ease);
        host.Step(30);
        Assert.Equal(expectedX, t.LocalPosition.X, 3);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var t = new SceneObject("o").Transform;
        var tween = t.MoveTo(Vector3.One, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
    }

    [Fact]
    public void TweenMadeInOnFrameTakesItsFirstStepInTheSameFrame()
    {
        var sceneObject = new SceneObject("o");
        var starter = sceneObject.Add<StartsTweenInFirstUpdate>();
        host.Step();
        Assert.NotNull(starter.Made);
        Assert.Equal(1f, sceneObject.Transform.Position.X, 4); // one tenth of the way to 10 after one of ten frames
    }

    [Fact]
    public void ReverseJumpsToTheGivenValueAndReturnsToTheCurrentOne()
    {
        var t = new SceneObject("cam").Transform;
        var placed = new Vector3(39.703f, 48.678f, 0);
        t.EulerAngles = placed;
        var placedRotation = t.Rotation;

        // No step runs before the next check, so the jump to the given value must happen inside
        // this chain of calls.
        t.RotateTo(new Vector3(37, 48.678f, 0), 1.5f).Reverse();
        Assert.True(Quaternions.AngleBetween(t.Rotation, Quaternions.FromEuler(37, 48.678f, 0)) < 0.01f);

        host.Step(45);
        Assert.True(Quaternions.AngleBetween(t.Rotation, placedRotation) > 0.01f);
        host.Step(45);
        Assert.True(Quaternions.AngleBetween(t.Rotation, placedRotation) < 0.001f);
    }

    [Fact]
    public void FinishJumpsToTheEndAndRunsThenOnce()
    {
        var t = new SceneObject("o").Transform;
        int completed = 0;
        var tween = t.MoveTo(new Vector3(0, 19, -9.5f), 0.8f).Then(() => completed++);
        host.Step(5);

        tween.Finish();
        Assert.Equal(new Vector3(0, 19, -9.5f), t.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);

        // Neither a second Finish nor further frames may run the callback again.
        tween.Finish();
        host.Step(60);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void StopLeavesItWhereItIsWithoutThen()
    {
        var t = new SceneObject("o").Transform;
        int completed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).Then(() => completed++);
        host.Step(10);
        var where = t.Position;

        tween.Stop();
        // Only 50 frames were left, so a tween still running would have reached its end by now.
        host.Step(60);
        Assert.Equal(where, t.Position);
        Assert.Equal(0, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void ZeroDurationLandsInTheFirstFrame()
    {
        var t = new SceneObject("o").Transform;
        t.MoveTo(new Vector3(1, 2, 3), 0f);
        host.Step();
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
    }

    private sealed class StartsTweenInFirstUpdate : Script
    {
        public Tween? Made;

        protected override void OnFrame()
        {
            // The ??= starts one tween only, however often OnFrame runs. Linear matters too:
            // OutQuad would give 1.9 instead of 1 after the first frame.
            Made ??= Transform.MoveTo(new Vector3(10, 0, 0), 10f / 60f).WithEase(Ease.Linear);
        }
    }
}
