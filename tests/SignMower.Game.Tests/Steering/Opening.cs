using System.Numerics;

namespace SignMower.Game.Tests.Steering;

/// <summary>
/// Starting a level the way a player does: boot with saved keys, press "开始" through the pointer router,
/// let the camera fly and wait for the joystick.
/// </summary>
public static class Opening
{
    /// <summary>Boots with the consent given and the guide seen (unless told otherwise) and runs the first frame.</summary>
    public static GameRun Boot(bool consent = true, bool guideSeen = true, Action<MemorySettingsStore>? keys = null)
    {
        var run = GameRun.Start((store, _) =>
        {
            if (consent) store.Write(SaveKeys.UserPrivacy, 1);
            if (guideSeen) store.Write(SaveKeys.FirstPlay, 1);
            keys?.Invoke(store);
        });
        run.Step();
        return run;
    }

    public static Transform Canvas => SceneObject.Find("Canvas")!.Transform;
    public static Transform JoyBg => Canvas.Find("JoyBg")!;
    public static Transform Knob => Canvas.Find("JoyBg/JoyCenter")!;
    public static Transform Mower => SceneObject.FindByTag(Tags.Mower)!.Transform;
    public static SoundSource EngineSound => Mower.Get<SoundSource>()!;
    public static SignMower.Platform.Rendering.Camera MainCamera => SignMower.Platform.Rendering.Camera.Player!;

    public static T Panel<T>() where T : BasePanel => GameFace.Face.uIManager.Stack.OfType<T>().First();

    public static MessagePanel Toast => GameFace.Face.uIManager.Stack.OfType<MessagePanel>().Single();

    public static Vector2 OnScreen(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>Clicks at the screen position of <paramref name="control"/> and lets the click land.</summary>
    public static void Click(this GameRun run, Transform control)
    {
        run.Host.Click(OnScreen(control));
        run.Step(2);
    }

    /// <summary>Presses the start screen's button.</summary>
    public static void PressStart(this GameRun run) => run.Click(Panel<StartPanel>().Transform.Find("StartButton")!);

    /// <summary>Presses start and runs through the opening flight until the joystick steers.</summary>
    public static void StartLevel(this GameRun run)
    {
        run.PressStart();
        Assert.True(run.Host.RunUntil(() => run.State.gameStatc == GameStatc.Playing, 600), "the opening flight never ended");
        Assert.True(run.Host.RunUntil(() => run.State.enableMove, 120), "the joystick was never handed over");
    }

    public static Vector2 Centre => OnScreen(JoyBg);

    /// <summary>Presses on the joystick's centre and drags by <paramref name="offset"/> over a few frames, holding at the end.</summary>
    public static void HoldStick(this GameRun run, Vector2 offset, int frames = 5)
    {
        run.Host.Drag(Centre, Centre + offset, frames, release: false);
        // Press, the moves, then one more frame so the heading of the last move is in place.
        run.Step(frames + 2);
    }

    public static void ReleaseStick(this GameRun run)
    {
        run.Host.PointerUp();
        run.Step();
    }

    /// <summary>The mower's move over one frame, on the ground plane.</summary>
    public static Vector2 StepOver(this GameRun run)
    {
        var a = Mower.Position;
        run.Step();
        var b = Mower.Position;
        return new Vector2(b.X - a.X, b.Z - a.Z);
    }
}
