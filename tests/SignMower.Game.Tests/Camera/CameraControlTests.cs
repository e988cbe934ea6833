/*
 * Follows the main camera from the start screen through the flight and into play, checking where
 * it stands, where it looks and which component drives it. Opening.Boot brings up the game,
 * PressStart begins the flight in PreGamePlay, and StartLevel carries on into play. Control is
 * looked up in the current scene on each use, so it needs a booted game. Waits go through RunUntil
 * with a frame limit, so a stage that is never reached fails the assert and does not hang.
 */
using System.Numerics;
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Cameras;

public class CameraControlTests
{
    private static Quaternion MenuRotation => Quaternions.FromEuler(CameraSceneObjects.MenuAngles);

    private static CameraControl Control => Opening.MainCamera.Get<CameraControl>()!;

    [Fact]
    public void AFirstStartOpensTheConsentBeforeTheStartScreenAndDrawsTheConsentOnTop()
    {
        var run = Opening.Boot(consent: false);
        run.Step();

        var stack = GameFace.Face.uIManager.Stack.ToList();
        Assert.IsType<StartPanel>(stack[0]);
        Assert.IsType<UserPrivacy>(stack[1]);
        Assert.IsType<MessagePanel>(stack[2]);
        Assert.True(stack[0].SceneObject.IsActive);
        Assert.True(stack[1].SceneObject.IsActive);
        // A later sibling is drawn over an earlier one, so the higher index puts the consent in
        // front although the start screen heads the stack.
        Assert.True(stack[1].Transform.Index > stack[0].Transform.Index);
    }

    [Fact]
    public void WithTheConsentSavedOnlyTheStartScreenOpens()
    {
        Opening.Boot();
        var stack = GameFace.Face.uIManager.Stack.ToList();
        Assert.IsType<StartPanel>(stack[0]);
        Assert.DoesNotContain(stack, p => p is UserPrivacy);
    }

    [Fact]
    public void AtStartUpTheCameraSwingsIntoTheMenuViewWithoutMoving()
    {
        var run = Opening.Boot();
        var cam = Opening.MainCamera.Transform;
        // The camera has to begin clearly away from the menu rotation, or the check after the
        // swing would also pass for a camera that never turned.
        Assert.True(Quaternions.AngleBetween(cam.Rotation, MenuRotation) > 2f);
        Assert.True(Quaternions.AngleBetween(cam.Rotation, Quaternions.FromEuler(37f, 48.678f, 0f)) < 0.1f);

        run.Host.RunFor(1.5f);

        Assert.True(Quaternions.AngleBetween(cam.Rotation, MenuRotation) < 0.01f);
        Assert.Equal(CameraSceneObjects.MenuPosition, cam.Position);
    }

    [Fact]
    public void TheFlightLetsTheElvesOutAndSetsTheLookTargetOff()
    {
        var run = Opening.Boot();
        var elves = Control.grassElvesFX;
        Assert.False(elves.IsActive);

        run.PressStart();

        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
        // The waits run in sequence: first the elves, then the moving look target, each within 300
        // frames. The state check after them shows that both happen before play begins.
        Assert.True(run.Host.RunUntil(() => elves.IsActive, 300));
        Assert.True(run.Host.RunUntil(() => Control.lookT.IsMoving, 300));
        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
    }

    [Fact]
    public void WhileFlyingTheCameraLooksAtTheLookTarget()
    {
        var run = Opening.Boot();
        run.PressStart();
        run.Step(40);

        var cam = Opening.MainCamera.Transform;
        var toTarget = Vector3.Normalize(Control.lookAtPos.Position - cam.Position);
        // The camera turns in the frame's update and the flight moves it afterwards: it aims from one step back.
        Assert.True(Vectors.AngleBetween(cam.Forward, toTarget) < 1.5f);
    }

    [Fact]
    public void TheEndOfTheFlightStartsPlayAndOpensTheLevel()
    {
        var run = Opening.Boot();
        run.PressStart();
        Assert.True(run.Host.RunUntil(() => run.State.gameStatc == GameStatc.Playing, 600));

        var cam = Opening.MainCamera;
        Assert.Equal(CameraSceneObjects.FlightEnd, cam.Transform.Position);
        // The offset is the camera's position minus the mower's at the end of the flight.
        // Following the mower in play depends on this value.
        Assert.Equal(CameraSceneObjects.FlightEnd - Opening.Mower.Position, Control.OffsetPosition);
        Assert.False(Control.grassElvesFX.IsActive);
        Assert.Equal(Vector3.Zero, Control.lookT.Transform.Position);
        Assert.Equal("游戏开始", Opening.Toast.text.Content);
        // The flights after the first go quicker.
        var flight = cam.Get<PathFollower>()!;
        Assert.Equal(Ease.InOutExpo, flight.Ease);
        Assert.Equal(20f, flight.Speed);
    }

    [Fact]
    public void DuringPlayTheCameraKeepsExactlyItsOffsetAndNeverTurns()
    {
        var run = Opening.Boot();
        run.StartLevel();
        var cam = Opening.MainCamera.Transform;
        var offset = cam.Position - Opening.Mower.Position;
        var rotation = cam.Rotation;

        // The pointer stays down, so the mower keeps driving through the loop. The move at frame
        // 20 changes its direction, which tests the offset through a turn as well.
        run.Host.Drag(Opening.Centre, Opening.Centre + new Vector2(90f, 20f), 5, release: false);
        for (int i = 0; i < 40; i++)
        {
            if (i == 20) run.Host.PointerMove(Opening.Centre + new Vector2(-40f, 90f));
            run.Step();
            Assert.True(Vector3.Distance(offset, cam.Position - Opening.Mower.Position) < 1e-4f, $"frame {i}");
            Assert.Equal(rotation, cam.Rotation);
        }
        // Without this the loop would prove nothing for a mower that stood still: the camera must
        // have travelled more than one unit.
        Assert.True(Vector3.Distance(CameraSceneObjects.FlightEnd, cam.Position) > 1f);
    }

    [Fact]
    public void WithLookAtOffTheCameraNeitherLooksDuringTheFlightNorFollowsDuringPlay()
    {
        var run = Opening.Boot();
        // The menu swing takes up to 1.5 seconds, so it is finished before LookAt goes off.
        // Otherwise the comparison with the menu rotation would measure an unfinished swing.
        run.Host.RunFor(1.6f);
        Control.LookAt = false;
        run.PressStart();
        run.Step(60);
        Assert.True(Quaternions.AngleBetween(MenuRotation, Opening.MainCamera.Transform.Rotation) < 0.01f);

        Assert.True(run.Host.RunUntil(() => run.State.enableMove, 800));
        // Read only once the mower may move, after the flight has ended, so any later difference
        // could come only from following the mower.
        var at = Opening.MainCamera.Transform.Position;
        run.HoldStick(new Vector2(0f, 100f));
        run.Step(20);
        Assert.Equal(at, Opening.MainCamera.Transform.Position);
    }

    [Fact]
    public void TheAnimationEventsHandTheCameraToItsControllerAndBack()
    {
        Opening.Boot();
        var events = Opening.MainCamera.Get<AnimEvents>()!;
        var animator = Opening.MainCamera.Get<Animator>()!;

        events.BackToTop();
        Assert.False(Control.Enabled);

        events.GoPlaying();
        Assert.True(Control.Enabled);
        // The animator has to be off while the controller is on, since both would write the same
        // transform.
        Assert.False(animator.Enabled);
    }
}
