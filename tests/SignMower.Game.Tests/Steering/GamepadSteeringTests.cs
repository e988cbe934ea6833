/*
 * Drives the mower with a simulated gamepad stick and checks its step, heading, knob and engine
 * sound. Tilt sets the stick and steps the game, after which StepOver gives the distance covered
 * on the ground. Most tests start a level first, because the stick has no effect on the start
 * screen.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Steering;

public class GamepadSteeringTests
{
    private static void Tilt(GameRun run, Vector2 stick, int frames = 2)
    {
        // The tilt goes into the input for the coming frame, so it has to be set before the step.
        var pad = run.Engine.Input.Next.Gamepad;
        pad.Connected = true;
        pad.LeftStick = stick;
        run.Step(frames);
    }

    // Beyond the dead zone of 0.15 the tilt counts from zero: 0.575 is half way to full tilt.
    [Theory]
    [InlineData(0f, 0.1f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    [InlineData(0f, 0.575f, 0.035f, 50f)]
    [InlineData(0f, 1f, 0.07f, 100f)]
    [InlineData(0.9f, 0.9f, 0.07f, 100f)]
    public void TheStickTiltStandsForTheDragDistance(float x, float y, float step, float knob)
    {
        var run = Opening.Boot();
        run.StartLevel();

        Tilt(run, new Vector2(x, y));

        // The stick's length counts: (0.1, 0.1) is about 0.141 long and stays in the dead zone,
        // 0.575 gives (0.575 - 0.15) / 0.85 = 0.5, and (0.9, 0.9) is about 1.27 long but held at
        // full tilt.
        Assert.Equal(step, run.StepOver().Length(), 4);
        Assert.Equal(knob, Vector2.Distance(Opening.OnScreen(Opening.Knob), Opening.Centre), 2);
        if (step > 0f)
        {
            // The pitch rises with the step from 0.8 towards 1.1: half speed gives 0.95.
            Assert.Equal(0.8f + 0.3f * step / 0.07f, Opening.EngineSound.Pitch, 4);
            Assert.Same(run.Engine.Assets.Load<Sound>("Sounds/MowerMove"), Opening.EngineSound.Clip);
        }
        else
        {
            // At rest either silence or another clip will do; only the driving clip being heard
            // fails.
            Assert.False(Opening.EngineSound.IsPlaying && Opening.EngineSound.Clip == run.Engine.Assets.Load<Sound>("Sounds/MowerMove"));
        }
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void TheMowerHeadsWhereTheStickPoints(float x, float y, float worldX, float worldZ)
    {
        var run = Opening.Boot();
        run.StartLevel();

        Tilt(run, new Vector2(x, y));

        // Only the direction matters here. The Y of the step is the world's Z.
        var step = Vector2.Normalize(run.StepOver());
        Assert.Equal(worldX, step.X, 3);
        Assert.Equal(worldZ, step.Y, 3);
    }

    [Fact]
    public void LettingTheStickGoStopsTheMowerCentresTheKnobAndIdlesTheEngine()
    {
        var run = Opening.Boot();
        run.StartLevel();
        Tilt(run, new Vector2(0.5f, 0.7f));

        // Not quite zero: a stick resting slightly off centre, inside the dead zone, counts as let
        // go.
        Tilt(run, new Vector2(0.05f, 0f));

        Assert.Equal(Vector2.Zero, run.StepOver());
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        Assert.Equal(1f, Opening.EngineSound.Pitch);
        Assert.Same(run.Engine.Assets.Load<Sound>("Sounds/MowerIdle"), Opening.EngineSound.Clip);
    }

    [Fact]
    public void OnTheStartScreenTheStickDoesNotDrive()
    {
        var run = Opening.Boot();
        var from = Opening.Mower.Position;

        Tilt(run, new Vector2(0f, 1f), frames: 60);

        Assert.Equal(from, Opening.Mower.Position);
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
    }

    [Fact]
    public void AWinReleasesTheStickHeldByThePad()
    {
        var run = Opening.Boot();
        run.StartLevel();
        Tilt(run, new Vector2(0f, 1f));

        // The stick stays tilted from here on, so it is the win alone that centres the knob and
        // stops the mower.
        run.State.gameStatc = GameStatc.GameWin;
        run.Step(3);

        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        Assert.False(Opening.EngineSound.IsPlaying);
        Assert.Equal(Vector2.Zero, run.StepOver());
    }
}
