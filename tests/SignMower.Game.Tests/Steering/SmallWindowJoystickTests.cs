/*
 * Drags the joystick with the pointer at several window sizes and measures the mower's step over
 * one frame and the knob's distance from the centre. The window is resized before the level
 * starts, and drags are converted from reference pixels to screen pixels.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Steering;

/// <summary>The joystick counts in reference canvas pixels, whatever the window's size.</summary>
public class SmallWindowJoystickTests
{
    // (window width, height, drag in reference pixels, step, knob's reach in reference pixels)
    [Theory]
    [InlineData(540, 960, 50f, 0.035f, 50f)]
    [InlineData(540, 960, 400f, 0.07f, 100f)]
    [InlineData(1080, 1920, 50f, 0.035f, 50f)]
    [InlineData(2160, 3840, 100f, 0.07f, 100f)]
    [InlineData(2160, 3840, 25f, 0.0175f, 25f)]
    public void TheSpeedAndTheKnobsReachFollowTheCanvasNotTheWindow(int width, int height, float drag, float step, float reach)
    {
        var run = Opening.Boot();
        run.Host.SetScreen(width, height);
        run.Step(2);
        run.StartLevel();
        // The reference canvas is 1080 wide: a 540 window gives 0.5, so a drag of 50 becomes 25
        // screen pixels and the knob must stand 25 from the centre.
        float scale = width / 1080f;

        run.HoldStick(new Vector2(0f, drag * scale));

        Assert.Equal(step, run.StepOver().Length(), 4);
        Assert.Equal(reach * scale, Vector2.Distance(Opening.OnScreen(Opening.Knob), Opening.Centre), 2);
    }

    [Fact]
    public void InAHalfSizeWindowTheKnobAtFullReachStaysInsideItsRing()
    {
        var run = Opening.Boot();
        run.Host.SetScreen(540, 960);
        run.Step(2);
        run.StartLevel();

        // This diagonal is about 424 screen pixels long, far past the knob's full reach of 50 at
        // this size.
        run.HoldStick(new Vector2(300f, 300f));

        float ringRadius = SignMower.Content.SteeringSceneObjects.PadSize / 2f * 0.5f;
        float knobRadius = SignMower.Content.SteeringSceneObjects.KnobSize / 2f * 0.5f;
        Assert.True(Vector2.Distance(Opening.OnScreen(Opening.Knob), Opening.Centre) + knobRadius <= ringRadius);
    }
}
