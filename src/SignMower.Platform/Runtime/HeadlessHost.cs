using System.Numerics;

namespace SignMower.Platform.Runtime;

/// <summary>
/// Runs the engine without a window: fixed frame time, scripted input that applies at the next frame's
/// input phase, and helpers to step or run until a condition holds. Tests and tools drive the game here.
/// </summary>
public sealed class HeadlessHost
{
    private readonly Queue<Action<InputFrame>> script = new();

    public HeadlessHost(Engine engine, float frameTime = 1f / 60f)
    {
        Engine = engine;
        FrameTime = frameTime;
    }

    /// <summary>A host over a fresh engine with an in-memory store and the given assets.</summary>
    public static HeadlessHost Create(AssetStore? assets = null, ISettingsStore? settings = null, ulong seed = 1, float frameTime = 1f / 60f) =>
        new(new Engine(settings ?? new MemorySettingsStore(), assets ?? new AssetStore(null), seed), frameTime);

    public Engine Engine { get; }
    public float FrameTime { get; set; }

    /// <summary>Input queued for coming frames, one entry a frame; later frames keep the last state.</summary>
    public int ScriptedFrames => script.Count;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOne();
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked after each frame); false when it never did.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        Engine.MakeCurrent();
        if (condition()) return true;
        for (int i = 0; i < maxFrames; i++)
        {
            StepOne();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    private void StepOne()
    {
        if (script.Count > 0) script.Dequeue()(Engine.Input.Next);
        Engine.Frame(FrameTime);
    }

    // Immediate input: applies from the next frame on and stays until changed.

    public void HoldKey(Key key) => Engine.Input.Next.Keys.Add(key);
    public void ReleaseKey(Key key) => Engine.Input.Next.Keys.Remove(key);

    public void PointerDown(Vector2 position)
    {
        Engine.Input.Next.PointerPosition = position;
        Engine.Input.Next.PointerPressed = true;
    }

    public void PointerMove(Vector2 position) => Engine.Input.Next.PointerPosition = position;
    public void PointerUp() => Engine.Input.Next.PointerPressed = false;

    /// <summary>Screen size the game sees (pixels).</summary>
    public void SetScreen(int width, int height)
    {
        Engine.ScreenWidth = width;
        Engine.ScreenHeight = height;
    }

    // Scripted input: one change per frame, queued behind what is already scripted.

    /// <summary>Press and release at <paramref name="position"/> over two frames.</summary>
    public void Click(Vector2 position)
    {
        script.Enqueue(f => { f.PointerPosition = position; f.PointerPressed = true; });
        script.Enqueue(f => f.PointerPressed = false);
    }

    /// <summary>Press and release at <paramref name="position"/> within one frame, as a quick tap does between two reads of the input.</summary>
    public void ClickWithinFrame(Vector2 position) =>
        script.Enqueue(f => (f.PointerPosition, f.PointerPressed, f.PointerWentDown, f.PointerWentUp) = (position, false, true, true));

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="frames"/> even steps to <paramref name="to"/>, and release unless told to hold.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        script.Enqueue(f => { f.PointerPosition = from; f.PointerPressed = true; });
        for (int i = 1; i <= Math.Max(1, frames); i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)Math.Max(1, frames));
            script.Enqueue(f => f.PointerPosition = p);
        }
        if (release) script.Enqueue(f => f.PointerPressed = false);
    }

    /// <summary>Hold a key for <paramref name="frames"/> frames, then release it.</summary>
    public void PressKey(Key key, int frames = 1)
    {
        for (int i = 0; i < frames; i++) script.Enqueue(f => f.Keys.Add(key));
        script.Enqueue(f => f.Keys.Remove(key));
    }

    /// <summary>The mouse wheel turned <paramref name="notches"/> (positive away from the player) at <paramref name="position"/> in the next scripted frame.</summary>
    public void Wheel(Vector2 position, float notches) => script.Enqueue(f => (f.PointerPosition, f.Wheel) = (position, notches));

    /// <summary>Text typed in the next scripted frame.</summary>
    public void Type(string text) => script.Enqueue(f => f.TypedText = text);
}
