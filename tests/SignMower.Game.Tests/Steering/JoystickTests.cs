/*
 * Drives the mower with a finger dragged on the on-screen stick and checks speed, heading, knob,
 * engine sound and the published position. HoldStick puts the finger at an offset in pixels from
 * the centre and leaves it down until ReleaseStick. The steering obeys the shared game state, so
 * several tests change gameStatc or enableMove by hand and step once to see how it lets go of the
 * stick.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Steering;

public class JoystickTests
{
    [Theory]
    [InlineData(50f, 0.035f, 0.95f, 50f)]
    [InlineData(100f, 0.07f, 1.1f, 100f)]
    [InlineData(160f, 0.07f, 1.1f, 100f)]
    [InlineData(400f, 0.07f, 1.1f, 100f)]
    public void TheDragDistanceSetsSpeedAndPitchAndTheKnobStopsAtAHundredPixels(float drag, float step, float pitch, float knob)
    {
        var run = Opening.Boot();
        run.StartLevel();

        run.HoldStick(new Vector2(0f, drag));

        // Speed grows with the drag up to 100 pixels: 50 gives half of 0.07, or 0.035, and a pitch
        // of 0.8 + 0.3 * 0.5 = 0.95. Drags of 160 and 400 give the same as 100.
        Assert.Equal(step, run.StepOver().Length(), 4);
        Assert.Equal(pitch, Opening.EngineSound.Pitch, 4);
        Assert.Equal(knob, Vector2.Distance(Opening.OnScreen(Opening.Knob), Opening.Centre), 3);
        Assert.True(Opening.EngineSound.IsPlaying);
        Assert.Same(run.Engine.Assets.Load<Sound>("Sounds/MowerMove"), Opening.EngineSound.Clip);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]
    public void TheMowerHeadsWhereTheFingerPoints(float screenX, float screenY, float worldX, float worldZ)
    {
        var run = Opening.Boot();
        run.StartLevel();

        // At 80 pixels the drag is below the limit of 100, and its length drops out when the step
        // is normalized.
        run.HoldStick(new Vector2(screenX, screenY) * 80f);

        var step = Vector2.Normalize(run.StepOver());
        Assert.Equal(worldX, step.X, 3);
        Assert.Equal(worldZ, step.Y, 3);
        // The mower must also face the way it moves, otherwise it would slide sideways or
        // backwards.
        var facing = Opening.Mower.Forward;
        Assert.Equal(worldX, facing.X, 3);
        Assert.Equal(worldZ, facing.Z, 3);
    }

    [Fact]
    public void HoldingTheFingerStillKeepsTheMowerRollingAtTheSameSpeedAndHeading()
    {
        var run = Opening.Boot();
        run.StartLevel();
        // The offset (30, 40) is 50 pixels long, so it should give half speed on a slanting
        // course.
        run.HoldStick(new Vector2(30f, 40f));
        var first = run.StepOver();

        // No new input arrives during these frames, so the drive has to come from the finger's
        // held place and not from its movement.
        run.Step(30);

        var later = run.StepOver();
        Assert.Equal(0.035f, first.Length(), 4);
        Assert.Equal(first.X, later.X, 4);
        Assert.Equal(first.Y, later.Y, 4);
    }

    [Fact]
    public void LiftingTheFingerStopsTheMowerCentresTheKnobAndIdlesTheEngine()
    {
        var run = Opening.Boot();
        run.StartLevel();
        run.HoldStick(new Vector2(0f, 60f));

        run.ReleaseStick();

        Assert.Equal(Vector2.Zero, run.StepOver());
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        // Unlike after a win or a loss, the engine keeps sounding here, with the idle clip at its
        // normal pitch.
        Assert.True(Opening.EngineSound.IsPlaying);
        Assert.Equal(1f, Opening.EngineSound.Pitch);
        Assert.Same(run.Engine.Assets.Load<Sound>("Sounds/MowerIdle"), Opening.EngineSound.Clip);
    }

    [Theory]
    [InlineData(GameStatc.GameWin)]
    [InlineData(GameStatc.GameFailed)]
    public void AWinOrALossReleasesTheStickAndSilencesTheEngineEvenWithTheFingerDown(GameStatc end)
    {
        var run = Opening.Boot();
        run.StartLevel();
        run.HoldStick(new Vector2(0f, 80f));

        // The finger is still down, so the change of state alone has to release the stick.
        run.State.gameStatc = end;
        run.Step();

        Assert.False(run.State.enableMove);
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        Assert.False(Opening.EngineSound.IsPlaying);
        Assert.Equal(Vector2.Zero, run.StepOver());

        // Lifting the finger now does not start the idle clip.
        run.ReleaseStick();
        run.Step(5);
        Assert.False(Opening.EngineSound.IsPlaying);
        // The steering leaves a win or a loss as it is.
        Assert.Equal(end, run.State.gameStatc);
    }

    [Fact]
    public void APauseSeenByTheSteeringReleasesTheStickAndReturnsToTheMenus()
    {
        var run = Opening.Boot();
        run.StartLevel();
        run.HoldStick(new Vector2(-70f, 0f));

        run.State.gameStatc = GameStatc.GamePause;
        run.Step();

        // A pause, in contrast to a win or a loss, is itself turned into MainUI within the same
        // step.
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.False(run.State.enableMove);
        Assert.False(Opening.EngineSound.IsPlaying);
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
    }

    [Fact]
    public void WhileMovementIsNotAllowedADragNeitherMovesTheKnobNorTheMower()
    {
        var run = Opening.Boot();
        run.StartLevel();
        // As when the menu opens the store over a level.
        run.State.enableMove = false;

        run.HoldStick(new Vector2(0f, 90f));

        // The state is still that of a running level, so it is enableMove alone that blocks the
        // drag.
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        Assert.Equal(Vector2.Zero, run.StepOver());
        Assert.False(Opening.EngineSound.IsPlaying);
    }

    [Fact]
    public void EachStepPublishesTheMowersPosition()
    {
        var run = Opening.Boot();
        run.StartLevel();
        run.HoldStick(new Vector2(0f, 100f));

        // Read after the last step has finished, so it must equal the shader value exactly; the
        // fourth component is 0.
        var p = Opening.Mower.Position;
        Assert.Equal(new Vector4(p, 0f), ShaderGlobals.Get("_PlayerPos"));
    }
}
