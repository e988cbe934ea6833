/*
 * Drives whole frames through Host.Step and checks which phase runs when and how much time it
 * sees. Recorder, ProbeSystem and ScaleProbe write to one shared Journal, so its text gives the
 * order of hooks across objects and engine services; the order tests clear it after their setup to
 * leave just the frame under test. The timing tests collect numbers in lists instead and compare
 * them with the host's frame time.
 */
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class FrameOrderTests : EngineTest
{
    /// <summary>
    /// A frame as long as one physics step runs exactly one of them, which the expected hook order
    /// relies on.
    /// </summary>
    public FrameOrderTests() : base(frameTime: FrameClock.StepLength) { }

    [Fact]
    public void AFrameRunsItsPhasesInTheDocumentedOrder()
    {
        Engine.System<ProbeSystem>();
        Engine.Scenes.Register("Next", _ => Journal.Write("Scene.Build"));
        var a = Recorded("A");
        var b = Recorded("B");
        // All three requests are made during A's update but take effect later: Ping after the
        // OnFrame hooks, B's teardown after Sys.LateFrame, and the scene change last. B therefore
        // still gets its OnFrame and OnAfterFrame.
        a.onUpdate = self =>
        {
            self.CallLater(nameof(Recorder.Ping), 0f);
            EngineObject.Destroy(b.SceneObject);
            Scenes.Load("Next");
        };
        Journal.Lines.Clear();

        Host.Step();

        Assert.Equal(
            "Sys.Input " +
            "A.OnFirstFrame B.OnFirstFrame " +
            "A.OnPhysicsStep B.OnPhysicsStep Sys.FixedStep " +
            "A.OnFrame B.OnFrame " +
            "A.Ping " +
            "Sys.Animate " +
            "A.OnAfterFrame B.OnAfterFrame " +
            "Sys.LateFrame " +
            "B.OnDisabled B.OnDestroyed " +
            "A.OnDisabled A.OnDestroyed Sys.SceneUnloaded Scene.Build",
            Journal.Text);
    }

    [Fact]
    public void AnimatorsPoseTheirObjectsInTheAnimatePhase()
    {
        var sceneObject = Make("A");
        sceneObject.Add<ScaleProbe>();
        var animator = sceneObject.Add<Animator>();
        animator.AddState("Small", new Animation().Track("", AnimatedProperty.LocalScale, new Keyframe(0f, new System.Numerics.Vector3(2f))));
        animator.AddState("Big", new Animation().Track("", AnimatedProperty.LocalScale, new Keyframe(0f, new System.Numerics.Vector3(3f))));
        animator.AddTransition("Small", "Big", Condition.Flag("Big", true), 0f);
        Host.Step();
        Journal.Lines.Clear();

        animator.SetFlag("Big", true);
        Host.Step();

        // OnFrame runs before the animate phase and still sees the 2 of the frame before;
        // OnAfterFrame runs after it and sees 3.
        Assert.Equal("Frame=2 After=3", Journal.Text);
    }

    [Fact]
    public void InputOfAFrameIsReadBeforeItsFirstHook()
    {
        var probe = Engine.System<ProbeSystem>();
        var seen = new List<bool>();
        Recorded("A").onUpdate = _ => seen.Add(PlayerInput.WasKeyPressed(Key.Space));
        Host.PressKey(Key.Space);

        Host.Step(2);

        Assert.Equal([true, false], probe.SpaceHeld);
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// Time left over from a frame carries into the next: two frames of 0.03 s make 0.06 s and so 3
    /// steps, not 2. A frame of 1 s gives just 16 steps, 0.32 s of physics, because a long frame is
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.05f, 4, 10)]
    [InlineData(0.01f, 10, 5)]
    [InlineData(0.03f, 2, 3)]
    [InlineData(1f, 1, 16)]
    public void FixedStepsAre002SHoweverLongTheFrames(float frameTime, int frames, int steps)
    {
        Host.FrameTime = frameTime;
        var probe = Engine.System<ProbeSystem>();
        var seenDelta = new List<float>();
        Make("A").Add<FixedProbe>().seen = seenDelta;

        Host.Step(frames);

        Assert.Equal(steps, probe.FixedSteps.Count);
        Assert.All(probe.FixedSteps, dt => Assert.Equal(FrameClock.StepLength, dt));
        Assert.Equal(steps, seenDelta.Count);
        // Inside a physics step Clock.FrameSeconds reads the step length, whatever the frame time
        // is.
        Assert.All(seenDelta, dt => Assert.Equal(FrameClock.StepLength, dt));
    }

    [Fact]
    public void TimeAdvancesByTheFrame()
    {
        var r = Recorded("A");
        var seen = new List<(int Frame, float Delta)>();
        r.onUpdate = _ => seen.Add((Clock.FrameNumber, Clock.FrameSeconds));
        Host.Step(3);

        Assert.Equal([1, 2, 3], seen.Select(s => s.Frame));
        Assert.All(seen, s => Assert.Equal(FrameClock.StepLength, s.Delta));
        Assert.Equal(3 * FrameClock.StepLength, Clock.Seconds, 5);
    }

    [Fact]
    public void TimeKeepsPaceThroughALongSession()
    {
        Host.FrameTime = 1f / 60f;
        Host.Step(250_000);

        // About 70 minutes: summing frame times in single precision would have lost seconds by now.
        Assert.Equal(250_000 / 60.0, Clock.Seconds, 0.01);
    }
}
