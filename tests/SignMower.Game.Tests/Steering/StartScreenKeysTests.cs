/*
 * Checks that the keys and the joystick leave the mower where it is while no level is in play.
 * Each test boots its own run, brings the game into a state outside play, applies the input and
 * compares positions. The first two then start a level the ordinary way, so a block that outlasts
 * the start screen would also fail.
 */
using System.Numerics;
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Screens;

namespace SignMower.Game.Tests.Steering;

public class StartScreenKeysTests
{
    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    [InlineData(Key.D)]
    public void HoldingAKeyOnTheStartScreenLeavesTheMowerAndTheScreenAsTheyAre(Key key)
    {
        var run = Opening.Boot();
        var from = Opening.Mower.Position;
        var rotation = Opening.Mower.Rotation;

        run.Host.HoldKey(key);
        run.Host.HoldKey(Key.Space);
        // Well past the 1.5 seconds that took the mower off the land before.
        run.Step(180);
        run.Host.ReleaseKey(key);
        run.Host.ReleaseKey(Key.Space);
        // One more frame with the keys up, so a move set off by the release would show in the
        // checks below.
        run.Step();

        Assert.Equal(from, Opening.Mower.Position);
        Assert.Equal(rotation, Opening.Mower.Rotation);
        Assert.DoesNotContain(GameFace.Face.uIManager.Stack, p => p is FallingFailPanel);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
        Assert.True(LevelPlay.TopPanel!.SceneObject.IsActive);

        // The screen still starts the level, and once it is in play the keys drive.
        run.StartLevel();
        run.Host.HoldKey(key);
        run.Step(30);
        Assert.NotEqual(from, Opening.Mower.Position);
    }

    [Fact]
    public void AfterRetryingAFallTheStartScreenHasNoJoystickNoEngineSoundAndTheKeysDoNotDrive()
    {
        var run = Failures.Started();
        // A push and release gets the engine sound running, so the silence checked after the retry
        // is a real change.
        run.HoldStick(new Vector2(0f, 60f));
        run.ReleaseStick();
        Assert.True(Opening.EngineSound.IsPlaying);
        run.FallOff();
        run.Press(Failures.Shown<FallingFailPanel>(), "RetryButton");
        run.Step(60);
        // Noted only after the retry has had 60 frames, since the fall itself moves the mower.
        var from = Opening.Mower.Position;

        run.Host.HoldKey(Key.S);
        run.Step(120);
        run.Host.ReleaseKey(Key.S);
        // The joystick and the engine's idling went with the level, as they do after a loss.
        Assert.False(Opening.JoyBg.SceneObject.IsActive);
        Assert.False(Opening.EngineSound.IsPlaying);
        Assert.False(run.State.enableMove);

        Assert.Equal(from, Opening.Mower.Position);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);

        // The next start hands the joystick over again.
        run.StartLevel();
        Assert.True(Opening.JoyBg.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(GameStatc.MainUI)]
    [InlineData(GameStatc.PreGamePlay)]
    public void WithMovementStillAllowedOutsidePlayTheJoystickDoesNotDriveEither(GameStatc state)
    {
        var run = Opening.Boot();
        run.StartLevel();
        // Only the game state is overwritten; enableMove stays true from StartLevel, so the state
        // alone has to hold the mower still.
        run.State.gameStatc = state;

        run.HoldStick(new Vector2(0f, 90f));

        Assert.True(run.State.enableMove);
        // HoldStick leaves the pointer down, so the knob rests at the centre, and StepOver
        // measures no movement, during a drag of 90 that is still held.
        Assert.Equal(Opening.Centre, Opening.OnScreen(Opening.Knob));
        Assert.Equal(Vector2.Zero, run.StepOver());
        Assert.False(Opening.EngineSound.IsPlaying);
    }
}
