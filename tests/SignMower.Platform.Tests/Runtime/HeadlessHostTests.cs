/*
 * Checks that input scripted on the host, and the host's ways of running frames, come out frame by
 * frame as asked. Calls such as Click and Drag change nothing at once; their presses, moves and
 * releases are played out by later Host.Step calls, and PointerProbe writes down what each frame
 * saw as three marks. The expected strings are thus timelines with one group a frame: "DH. ..U" is
 * a press in the first frame and a release in the second.
 */
using System.Numerics;
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class HeadlessHostTests : EngineTest
{
    private readonly PointerProbe probe;

    /// <summary>
    /// The probe is added before any frame runs, so its first group belongs to frame 1.
    /// </summary>
    public HeadlessHostTests() => probe = Make("Probe").Add<PointerProbe>();

    [Fact]
    public void AClickPressesInOneFrameAndReleasesInTheNext()
    {
        var at = new Vector2(100, 200);
        Host.Click(at);
        Assert.False(PlayerInput.IsPointerHeld(0));

        Host.Step(4);

        Assert.Equal("DH. ..U ... ...", probe.Text);
        Assert.All(probe.Positions, p => Assert.Equal(at, p));
    }

    [Fact]
    public void AClickWithinOneFrameIsPressedAndReleasedInThatFrameAndNeverHeld()
    {
        Host.ClickWithinFrame(new Vector2(100, 200));

        Host.Step(3);

        Assert.Equal("D.U ... ...", probe.Text);
    }

    [Fact]
    public void ADragMovesInEvenStepsBetweenPressAndRelease()
    {
        // Four frames cut the way into moves of (10, 20). The press takes a frame before them and
        // the release one after, so 6 frames are busy and the seventh is idle.
        Host.Drag(new Vector2(0, 0), new Vector2(40, 80), frames: 4);

        Host.Step(7);

        Assert.Equal("DH. .H. .H. .H. .H. ..U ...", probe.Text);
        Assert.Equal(
            [new(0, 0), new(10, 20), new(20, 40), new(30, 60), new(40, 80), new(40, 80), new(40, 80)],
            probe.Positions);
    }

    [Fact]
    public void ADragCanHoldAtItsEnd()
    {
        Host.Drag(new Vector2(0, 0), new Vector2(10, 0), frames: 1, release: false);
        Host.Step(5);
        Assert.True(PlayerInput.IsPointerHeld(0));
        Assert.Equal(1, probe.Text.Count(c => c == 'D'));
        Host.PointerUp();
        Host.Step();
        Assert.False(PlayerInput.IsPointerHeld(0));
        Assert.True(PlayerInput.WasPointerReleased(0));
    }

    [Fact]
    public void APressedKeyIsDownInOneFrameHeldForItsFramesAndUpAfter()
    {
        Host.PressKey(Key.Space, frames: 2);
        Host.Step(4);
        Assert.Equal("DH. .H. ..U ...", probe.KeyText);
    }

    [Fact]
    public void ImmediateInputAppliesFromTheNextFrameAndStays()
    {
        Host.HoldKey(Key.Space);
        Assert.False(PlayerInput.IsKeyHeld(Key.Space));
        Host.Step(3);
        Host.ReleaseKey(Key.Space);
        Host.Step();
        Assert.Equal("DH. .H. .H. ..U", probe.KeyText);
    }

    [Fact]
    public void RunUntilGivesUpAfterMaxFrames()
    {
        Assert.False(Host.RunUntil(() => false, maxFrames: 25));
        Assert.Equal(25, Clock.FrameNumber);
    }

    [Fact]
    public void RunUntilStopsAtTheFrameTheConditionHolds()
    {
        Assert.True(Host.RunUntil(() => Clock.FrameNumber == 7, maxFrames: 100));
        Assert.Equal(7, Clock.FrameNumber);
        // The condition is tested before the first frame, so one that already holds runs none.
        Assert.True(Host.RunUntil(() => true, maxFrames: 100));
        Assert.Equal(7, Clock.FrameNumber);
    }

    [Fact]
    public void RunForCoversTheGameTimeAskedFor()
    {
        Host.RunFor(1f);
        Assert.Equal(60, Clock.FrameNumber);
        // Frames are 1/60 s long here, so 1 s takes 60; a time shorter than a frame still costs a
        // whole one.
        Host.RunFor(0.001f);
        Assert.Equal(61, Clock.FrameNumber);
    }
}
