using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class FrameOrderTests : EngineTest
{
    public FrameOrderTests() : base(frameTime: Clock.FixedStep) { }

    [Fact]
    public void A_frame_runs_its_phases_in_the_documented_order()
    {
        Engine.System<ProbeSystem>();
        Engine.Scenes.Register("Next", _ => Journal.Write("Scene.Build"));
        var a = Recorded("A");
        var b = Recorded("B");
        a.onUpdate = self =>
        {
            self.Invoke(nameof(Recorder.Ping), 0f);
            EngineObject.Destroy(b.gameObject);
            SceneManager.LoadScene("Next");
        };
        Journal.Lines.Clear();

        Host.Step();

        Assert.Equal(
            "Sys.Input " +
            "A.Start B.Start " +
            "A.FixedUpdate B.FixedUpdate Sys.FixedStep " +
            "A.Update B.Update " +
            "A.Ping " +
            "Sys.Animate " +
            "A.LateUpdate B.LateUpdate " +
            "Sys.LateFrame " +
            "B.OnDisable B.OnDestroy " +
            "A.OnDisable A.OnDestroy Sys.SceneUnloaded Scene.Build",
            Journal.Text);
    }

    [Fact]
    public void Input_of_a_frame_is_read_before_its_first_hook()
    {
        var probe = Engine.System<ProbeSystem>();
        var seen = new List<bool>();
        Recorded("A").onUpdate = _ => seen.Add(Input.GetKeyDown(KeyCode.Space));
        Host.PressKey(KeyCode.Space);

        Host.Step(2);

        Assert.Equal([true, false], probe.SpaceHeld);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(0.05f, 4, 10)]
    [InlineData(0.01f, 10, 5)]
    [InlineData(0.03f, 2, 3)]
    [InlineData(1f, 1, 16)]
    public void Fixed_steps_are_0_02_s_however_long_the_frames(float frameTime, int frames, int steps)
    {
        Host.FrameTime = frameTime;
        var probe = Engine.System<ProbeSystem>();
        var seenDelta = new List<float>();
        Make("A").AddComponent<FixedProbe>().seen = seenDelta;

        Host.Step(frames);

        Assert.Equal(steps, probe.FixedSteps.Count);
        Assert.All(probe.FixedSteps, dt => Assert.Equal(Clock.FixedStep, dt));
        Assert.Equal(steps, seenDelta.Count);
        Assert.All(seenDelta, dt => Assert.Equal(Clock.FixedStep, dt));
    }

    [Fact]
    public void Time_advances_by_the_frame()
    {
        var r = Recorded("A");
        var seen = new List<(int Frame, float Delta)>();
        r.onUpdate = _ => seen.Add((Time.frameCount, Time.deltaTime));
        Host.Step(3);

        Assert.Equal([1, 2, 3], seen.Select(s => s.Frame));
        Assert.All(seen, s => Assert.Equal(Clock.FixedStep, s.Delta));
        Assert.Equal(3 * Clock.FixedStep, Time.time, 5);
    }

    [Fact]
    public void Time_keeps_pace_through_a_long_session()
    {
        Host.FrameTime = 1f / 60f;
        Host.Step(250_000);

        // About 70 minutes: summing frame times in single precision would have lost seconds by now.
        Assert.Equal(250_000 / 60.0, Time.time, 0.01);
    }
}
