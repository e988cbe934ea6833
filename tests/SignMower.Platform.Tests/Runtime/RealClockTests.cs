/*
 * Checks where the real clock and the game clock agree and where they part. Both advance with
 * ordinary frames, but a long frame is cut on the game clock only, and holding the clock stops
 * game time while real time goes on. Frames come from Host.Step, or from Engine.Frame where a test
 * picks the length or the wall time itself.
 */
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class RealClockTests : EngineTest
{
    [Fact]
    public void HeadlessFramesMoveTheRealClockWithTheGameClock()
    {
        Host.Step(90);

        Assert.Equal(1.5f, Engine.Clock.RealSeconds, 4);
        Assert.Equal(Engine.Clock.Seconds, Engine.Clock.RealSeconds, 4);
    }

    [Fact]
    public void AStallIsCutOnTheGameClockButCountsWholeOnTheRealOne()
    {
        Engine.Frame(2f);

        Assert.Equal(Engine.MaxDeltaTime, Engine.Clock.Seconds, 5);
        Assert.Equal(2f, Engine.Clock.RealSeconds, 5);
    }

    [Theory]
    [InlineData(new[] { 0.5, 1.25, 4.0 }, new[] { 0.5f, 1.25f, 4f })]
    // A host clock that steps back (a wrong reading) does not wind the real clock back.
    [InlineData(new[] { 3.0, 2.0, 3.5 }, new[] { 3f, 3f, 3.5f })]
    public void TheHostsWallTimeIsWhatTheFramesHooksRead(double[] wall, float[] read)
    {
        var probe = Make("Probe").Add<RealClockProbe>();

        // The second argument drives the real clock and the first the game clock: three frames add
        // 3/60 = 0.05 s of game time whatever the wall times say.
        foreach (var seconds in wall) Engine.Frame(1f / 60f, seconds);

        Assert.Equal(read, probe.seen);
        Assert.Equal(wall.Length / 60f, Engine.Clock.Seconds, 5);
    }

    [Fact]
    public void AHeldClockRunsTheFramesHooksWhileNoTimePassesInThem()
    {
        var recorder = Recorded("A");
        var probe = Make("Probe").Add<FixedProbe>();
        Host.Step();
        recorder.CallLater(nameof(Recorder.Ping), 0.1f);
        var moved = Make("Moved").Transform;
        moved.MoveTo(new System.Numerics.Vector3(10, 0, 0), 1f);
        int steps = probe.seen.Count, updates = recorder.updates;
        float seconds = Engine.Clock.Seconds;
        Journal.Lines.Clear();

        Engine.Clock.IsHeld = true;
        Host.Step(60);

        Assert.Equal(updates + 60, recorder.updates);
        Assert.Equal(steps, probe.seen.Count);
        Assert.Equal(seconds, Engine.Clock.Seconds);
        Assert.Equal(0f, Engine.Clock.FrameSeconds);
        Assert.Equal(0f, moved.Position.X);
        Assert.DoesNotContain("A.Ping", Journal.Lines);
        // Sixty held frames add about 1 s of real time; 0.9 leaves room for rounding.
        Assert.True(Engine.Clock.RealSeconds > seconds + 0.9f, "the real clock stood still too");

        // Let go, the game goes on where it stood.
        Engine.Clock.IsHeld = false;
        // Twelve frames are 0.2 s: past the 0.1 s delay of Ping, but only part of the 1 s move.
        Host.Step(12);
        Assert.Contains("A.Ping", Journal.Lines);
        Assert.True(moved.Position.X > 0f);
    }
}
