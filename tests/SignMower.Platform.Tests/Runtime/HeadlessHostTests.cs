/*
 * Tests the scripted input and the run helpers of the headless host. Input calls queue up or set
 * state that scripts see from the next Step on, so each test gives its input first, then steps,
 * then reads what PointerProbe noted per frame. The marks are D for down, H for held and U for up.
 */
using System.Numerics;
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class HeadlessHostTests : EngineTest
{
    private readonly PointerProbe probe;

    /// <summary>
    /// The probe is added before any frame runs, so its first mark belongs to frame 1.
    /// </summary>
    public HeadlessHostTests() => probe = Make("Probe").Add<PointerProbe>();

    [Fact]
    public void A_click_presses_in_one_frame_and_releases_in_the_next()
    {
        var at = new Vector2(100, 200);
        Host.Click(at);
        Assert.False(PlayerInput.IsPointerHeld(0));

        Host.Step(4);

        Assert.Equal("DH. ..U ... ...", probe.Text);
        Assert.All(probe.Positions, p => Assert.Equal(at, p));
    }

    [Fact]
    public void A_click_within_one_frame_is_pressed_and_released_in_that_frame_and_never_held()
    {
        // Down and up arrive together, so a script that polls only IsPointerHeld would miss this
        // click.
        Host.ClickWithinFrame(new Vector2(100, 200));

        Host.Step(3);

        Assert.Equal("D.U ... ...", probe.Text);
    }

    [Fact]
    public void A_drag_moves_in_even_steps_between_press_and_release()
    {
        // The frames argument counts moves, not the whole gesture: one frame presses at the start,
        // four move by (10, 20) each, and a sixth releases at the end point.
        Host.Drag(new Vector2(0, 0), new Vector2(40, 80), frames: 4);

        Host.Step(7);

        Assert.Equal("DH. .H. .H. .H. .H. ..U ...", probe.Text);
        Assert.Equal(
            [new(0, 0), new(10, 20), new(20, 40), new(30, 60), new(40, 80), new(40, 80), new(40, 80)],
            probe.Positions);
    }

    [Fact]
    public void A_drag_can_hold_at_its_end()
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
    public void A_pressed_key_is_down_in_one_frame_held_for_its_frames_and_up_after()
    {
        Host.PressKey(Key.Space, frames: 2);
        Host.Step(4);
        Assert.Equal("DH. .H. ..U ...", probe.KeyText);
    }

    [Fact]
    public void Immediate_input_applies_from_the_next_frame_and_stays()
    {
        Host.HoldKey(Key.Space);
        Assert.False(PlayerInput.IsKeyHeld(Key.Space));
        Host.Step(3);
        Host.ReleaseKey(Key.Space);
        Host.Step();
        Assert.Equal("DH. .H. .H. ..U", probe.KeyText);
    }

    [Fact]
    public void RunUntil_gives_up_after_maxFrames()
    {
        Assert.False(Host.RunUntil(() => false, maxFrames: 25));
        Assert.Equal(25, Clock.FrameNumber);
    }

    [Fact]
    public void RunUntil_stops_at_the_frame_the_condition_holds()
    {
        Assert.True(Host.RunUntil(() => Clock.FrameNumber == 7, maxFrames: 100));
        Assert.Equal(7, Clock.FrameNumber);
        // A condition that already holds is noticed before any frame runs, so the count stays at
        // 7.
        Assert.True(Host.RunUntil(() => true, maxFrames: 100));
        Assert.Equal(7, Clock.FrameNumber);
    }

    [Fact]
    public void RunFor_covers_the_game_time_asked_for()
    {
        // One second takes 60 frames, with rounding adding no extra one. Time shorter than a frame
        // is rounded up, so 0.001 s still runs a whole frame.
        Host.RunFor(1f);
        Assert.Equal(60, Clock.FrameNumber);
        Host.RunFor(0.001f);
        Assert.Equal(61, Clock.FrameNumber);
    }
}
