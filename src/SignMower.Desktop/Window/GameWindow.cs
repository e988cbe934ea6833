using System.Diagnostics;
using Raylib_cs;
using SignMower.Content;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// The game's window, whoever is at the controls: it owns the renderers, the sound, the adverts, the
/// dropped pictures and the "paused" sign, and runs one frame at a time as a <see cref="FrameStep"/> says —
/// input, the engine's frame, the scene, the interface and what lies over it, the screenshot, presenting,
/// the sound — timing each part. A frame that may be kept (the player's) and would look exactly like the
/// one on the screen is not drawn: the engine runs, the window's events are read and the frame is waited
/// out, while the screen keeps the last picture. A resize, a change of focus, the window system asking
/// for the picture, F12, or half a second gone draw it anew all the same.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly NativeShotFolder nativeShots;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly AudioOut audio;
    private readonly AdOverlay adverts;
    private readonly PausedOverlay paused;
    private readonly InputSource input;
    private readonly FrameFingerprint fingerprint = new();

    /// <summary>The interface's draw list of the frame under way, built once for the fingerprint and the drawing.</summary>
    private readonly List<UiDrawItem> interfaceItems = new();
    private bool interfaceItemsBuilt;
    private OwnLawnWindow? ownLawns;
    private int frameRate = -1;
    private long lastBegan;

    /// <summary>The fingerprint of the frame on the screen; null when it is not known.</summary>
    private ulong? shown;
    private long shownAt;
    private bool wasFocused;
    private bool lastKept;

    /// <summary>The longest an unchanged frame stays on the screen undrawn, should the window have lost it unheard.</summary>
    private static readonly TimeSpan KeptAtMost = TimeSpan.FromSeconds(0.5);

    /// <summary>Makes the renderers in the window <see cref="HiddenWindow"/> opened.</summary>
    internal GameWindow(NativeShotFolder nativeShots, AssetStore assets, Action<string> log)
    {
        this.nativeShots = nativeShots;
        scene = new SceneRenderer(log);
        ui = new UiRenderer(assets, log) { Targets = scene.Targets };
        audio = AudioOut.Create(log);
        adverts = new AdOverlay(ui.Font);
        paused = new PausedOverlay(ui.Font);
        input = new InputSource();
        WindowRefreshes.Listen();
    }

    /// <summary>Opens the window, resizable; null once one line on standard error has said why it could not be.</summary>
    /// <param name="assets">The game's assets, checked against their manifest (<see cref="GameBoot.CheckedAssets"/>) before the window loads its font.</param>
    /// <param name="size">The window's size in pixels, as asked; else the default portrait window fitted to the screen.</param>
    /// <param name="warn">Where the window's own warnings go (no sound device, a shader refused); standard error when not given.</param>
    public static GameWindow? Open(AssetStore assets, (int Width, int Height)? size = null, Action<string>? warn = null)
    {
        using var hidden = HiddenWindow.Open(out string? problem);
        if (hidden is null)
        {
            ErrorLine.Write(problem ?? "the window could not be opened");
            return null;
        }
        return hidden.Show(assets, size, warn ?? Console.Error.WriteLine);
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Static batches and single renderers drawn in the last frame.</summary>
    public (int Batches, int Single) LastCounts => scene.LastCounts;

    /// <summary>Triangles the last frame's main view sent to the driver.</summary>
    public int LastTriangles => scene.LastTriangles;

    /// <summary>A screenshot asked for by a <see cref="FrameStep"/> could not be saved (said on standard error).</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Real seconds since the last frame began (0 before the first).</summary>
    public float SecondsSinceLastFrame => lastBegan == 0 ? 0f : (float)Stopwatch.GetElapsedTime(lastBegan).TotalSeconds;

    /// <summary>The frame rate cap; 0 runs as fast as the machine can.</summary>
    public int FrameRate
    {
        set
        {
            if (value != frameRate) Raylib.SetTargetFPS(frameRate = value);
        }
    }

    /// <summary>A person plays: the adverts show in the window, and pictures dropped on it (or the --lawn one) make own lawns.</summary>
    public void ServePlayer(Engine engine, OwnLawnShelf shelf, string? lawnPath, Action<string> warn)
    {
        engine.Ads.Presenter = adverts;
        ownLawns = new OwnLawnWindow(shelf, lawnPath, warn);
    }

    /// <summary>A turn without a frame (the window minimised): the sound waits, the window's events are read.</summary>
    public void Hold()
    {
        audio.Hold();
        Raylib.PollInputEvents();
        shown = null;
    }

    public FrameTiming Frame(Engine engine, FrameStep step)
    {
        float seconds = SecondsSinceLastFrame;
        long t0 = lastBegan = Stopwatch.GetTimestamp();
        interfaceItemsBuilt = false;
        // While an advert covers the game, its clock stands still and its input waits.
        bool runs = step.RunsEngine && !adverts.HoldsTheGame;
        var taps = input.Take();
        if (runs)
        {
            if (step.ReadsInput)
            {
                input.Poll(engine, taps);
            }
            else
            {
                engine.ScreenWidth = Raylib.GetScreenWidth();
                engine.ScreenHeight = Raylib.GetScreenHeight();
            }
            if (step.RealSeconds is { } real) engine.Frame(step.EngineSeconds, real);
            else engine.Frame(step.EngineSeconds);
        }
        adverts.Update(seconds, taps);
        ownLawns?.Frame();
        ulong? now = null;
        bool keep = step.KeepsUnchanged && Keeps(engine, step, out now);
        var timing = keep ? WaitOut(t0) : Draw(engine, t0, step);
        if (!keep) (shown, shownAt) = (now, Stopwatch.GetTimestamp());
        // raylib paces only the frames it draws, from the last one it drew: the first after kept ones it does not hold back.
        if (!keep && lastKept) timing = timing with { Present = timing.Present + WaitRest(t0) };
        lastKept = keep;
        long t4 = Stopwatch.GetTimestamp();
        // The game's pause holds its clock: its sound waits with it, as it does while the window is away.
        if (runs && !engine.Clock.IsHeld) audio.Sync(engine);
        else audio.Hold();
        return timing with { Sound = Ms(t4, Stopwatch.GetTimestamp()) };
    }

    /// <summary>Draws the scene as it stands without running the engine, with only the renderers <paramref name="keep"/> takes.</summary>
    public FrameTiming Redraw(Engine engine, Predicate<MeshRenderer> keep)
    {
        scene.Only = keep;
        try
        {
            long t0 = Stopwatch.GetTimestamp();
            interfaceItemsBuilt = false;
            var timing = Draw(engine, t0, FrameStep.Driven());
            long t4 = Stopwatch.GetTimestamp();
            audio.Sync(engine);
            return timing with { Sound = Ms(t4, Stopwatch.GetTimestamp()) };
        }
        finally
        {
            scene.Only = null;
        }
    }

    /// <summary>What the frame would show, the window's own share in it too; null when that cannot be told.</summary>
    private ulong? Fingerprint(Engine engine, FrameStep step)
    {
        // The adverts' countdowns and a picture being made into a lawn move on without the engine knowing.
        if (adverts.Shows || ownLawns?.IsBusy == true) return null;
        if (fingerprint.Of(engine, InterfaceItems(engine)) is not { } game) return null;
        ulong window = (ulong)Raylib.GetRenderWidth() << 33 | (ulong)Raylib.GetRenderHeight() << 1 | (step.ShowsPaused ? 1UL : 0UL);
        return game * 0x9E3779B97F4A7C15UL ^ window;
    }

    /// <summary>Whether the frame on the screen may stay; <paramref name="now"/> is the fingerprint of the frame that would replace it.</summary>
    private bool Keeps(Engine engine, FrameStep step, out ulong? now)
    {
        // Every ask of the window is taken each frame, so none is left over for a later one.
        bool asked = WindowAsks();
        now = Fingerprint(engine, step);
        return !asked && step.ScreenshotPath is null && now is not null && now == shown && Stopwatch.GetElapsedTime(shownAt) < KeptAtMost;
    }

    /// <summary>Whether the window wants a new picture: resized, focused or left, uncovered, or F12 went down.</summary>
    private bool WindowAsks()
    {
        bool focused = Raylib.IsWindowFocused();
        bool focusChanged = focused != wasFocused;
        wasFocused = focused;
        return WindowRefreshes.Take() | Raylib.IsWindowResized() | focusChanged | Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    /// <summary>A frame left as it is on the screen: the rest of its time goes by, then the window's events are read.</summary>
    private FrameTiming WaitOut(long t0)
    {
        long t1 = Stopwatch.GetTimestamp();
        WaitRest(t0);
        Raylib.PollInputEvents();
        return new FrameTiming(Ms(t0, t1), 0, 0, Ms(t1, Stopwatch.GetTimestamp()), 0, Kept: true);
    }

    /// <summary>Waits until the frame begun at <paramref name="t0"/> has lasted its share of a second under the cap; returns the milliseconds waited.</summary>
    private double WaitRest(long t0)
    {
        if (frameRate <= 0) return 0;
        double left = 1.0 / frameRate - Stopwatch.GetElapsedTime(t0).TotalSeconds;
        if (left <= 0) return 0;
        long from = Stopwatch.GetTimestamp();
        Raylib.WaitTime(left);
        return Ms(from, Stopwatch.GetTimestamp());
    }

    /// <returns>The timing of all but the sound.</returns>
    private FrameTiming Draw(Engine engine, long t0, FrameStep step)
    {
        bool screenshotKey = step.ReadsInput && Raylib.IsKeyPressed(KeyboardKey.F12);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        scene.Draw(engine);
        // The rasteriser fills the scene while the interface is laid out.
        Rlgl.DrawRenderBatchActive();
        GlFlush.Now();
        long t2 = Stopwatch.GetTimestamp();
        ui.Draw(engine, InterfaceItems(engine));
        adverts.Draw();
        if (step.ShowsPaused) paused.Draw();
        long t3 = Stopwatch.GetTimestamp();
        if (screenshotKey) ScreenshotKey.Save(DateTime.Now);
        if (step.ScreenshotPath is { } path && Screenshot.Save(path) is { } problem)
        {
            ErrorLine.Write(problem);
            ScreenshotFailed = true;
        }
        Raylib.EndDrawing();
        if (screenshotKey) nativeShots.Clear();
        long t4 = Stopwatch.GetTimestamp();
        return new FrameTiming(Ms(t0, t1), Ms(t1, t2), Ms(t2, t3), Ms(t3, t4), 0);
    }

    private List<UiDrawItem> InterfaceItems(Engine engine)
    {
        if (!interfaceItemsBuilt) engine.System<UiSystem>().BuildDrawList(interfaceItems);
        interfaceItemsBuilt = true;
        return interfaceItems;
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;

    public void Dispose()
    {
        audio.Dispose();
        ui.Dispose();
        scene.Dispose();
        Raylib.CloseWindow();
        nativeShots.Dispose();
    }
}
