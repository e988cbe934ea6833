using System.Numerics;

namespace SignMower.Platform.Runtime;

/// <summary>
/// The engine: one running scene, its objects and the frame loop. The statics the game reads
/// (<see cref="SignMower.Platform.Runtime.Clock"/>, <see cref="Input"/>, <see cref="SignMower.Platform.AssetFiles.Assets"/>, ...) reach the engine that is
/// current on this thread, so tests can run several engines side by side.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    /// <summary>A frame longer than this (a stall, a debugger) is cut so physics does not run away.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private readonly List<IEngineSystem> systems = new();
    /// <summary>The systems as a loop over them starts (one made inside a hook joins the next loop); made again only when one is added.</summary>
    private IEngineSystem[]? systemsSnapshot;
    private readonly List<(EngineObject Target, double Due)> destroyQueue = new();
    private int? requestedScene;

    public Engine(ISettingsStore settings, AssetStore assets, ulong? seed = null)
    {
        Settings = settings;
        Assets = assets;
        Random = seed is { } s ? new RandomSource(s) : RandomSource.FromClock();
        Log = new LogBook(() => Clock.FrameNumber);
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Ads = new AdRuntime(this, Random.Fork());
        MakeCurrent();
    }

    /// <summary>The engine running on this thread, or null.</summary>
    public static Engine? Current => current;

    internal static Engine RequireCurrent() =>
        current ?? throw new InvalidOperationException("no engine is running on this thread");

    public void MakeCurrent() => current = this;

    public FrameClock Clock { get; } = new();
    public InputState Input { get; } = new();
    public LogBook Log { get; }
    public RandomSource Random { get; set; }
    public AssetStore Assets { get; }
    public ISettingsStore Settings { get; }
    public SceneRegistry Scenes { get; } = new();
    public Dictionary<string, Vector4> ShaderGlobals { get; } = new();
    public int TargetFrameRate { get; set; } = 60;
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    /// <summary>The game asked to be closed (<see cref="Device.CloseGame"/>); the host ends its loop.</summary>
    public bool CloseRequested { get; internal set; }
    public int Vibrations { get; set; }

    /// <summary>Test controls and debug keys are on (the program's --dev); never for a player by default.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>Where analytics go; a recording stand-in until the host sets the real one.</summary>
    public IAnalyticsSdk AnalyticsSdk { get; set; } = new RecordingAnalytics();

    /// <summary>The advertising SDK and its simulated network.</summary>
    public AdRuntime Ads { get; }
    /// <summary>The pictures the player keeps between runs; none until the host gives a place for them.</summary>
    public Pictures.IPictureShelf? KeptPictures { get; set; }
    public string ActiveSceneName { get; private set; } = "";
    public IReadOnlyList<SceneObject> RootObjects => Objects.Roots;
    public int PendingCalls => Scheduler.Pending;

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The engine's instance of a system, created (with this engine) on first use.</summary>
    public T System<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        var made = (T)(Activator.CreateInstance(typeof(T), this)
            ?? throw new InvalidOperationException($"cannot create {typeof(T).Name}"));
        systems.Add(made);
        systemsSnapshot = null;
        return made;
    }

    private IEngineSystem[] Systems() => systemsSnapshot ??= systems.ToArray();

    public bool HasSystem<T>() where T : class, IEngineSystem => systems.OfType<T>().Any();

    /// <summary>Runs one frame of <paramref name="dt"/> seconds, in the documented order; the real clock moves by the whole <paramref name="dt"/>.</summary>
    public void Frame(float dt) => Frame(dt, Clock.RealElapsed + Math.Max(0f, dt));

    /// <summary>Runs one frame of <paramref name="dt"/> seconds, in the documented order.</summary>
    /// <param name="realSeconds">Wall seconds since the engine started, as the host measures them; never runs back.</param>
    public void Frame(float dt, double realSeconds)
    {
        MakeCurrent();
        Clock.RealElapsed = Math.Max(Clock.RealElapsed, realSeconds);
        dt = Clock.IsHeld ? 0f : Math.Clamp(dt, 0f, MaxDeltaTime);
        Clock.FrameNumber++;
        Clock.FrameSeconds = dt;
        Clock.Elapsed += dt;

        Input.Advance();
        foreach (var s in Systems()) s.OnInput();
        // Advert callbacks queued since the last frame run here, before any game hook of this frame.
        Ads.Pump(dt);

        Lifecycle.RunFirstFrames();

        Clock.fixedAccumulator += dt;
        while (Clock.fixedAccumulator >= FrameClock.StepLength - 1e-6f)
        {
            Clock.fixedAccumulator -= FrameClock.StepLength;
            Clock.FrameSeconds = FrameClock.StepLength;
            Lifecycle.RunPhysicsSteps();
            foreach (var s in Systems()) s.OnPhysicsStep(FrameClock.StepLength);
            Clock.FrameSeconds = dt;
        }

        Lifecycle.RunFrames();
        Scheduler.RunDue();
        foreach (var s in Systems()) s.OnAnimate(dt);
        Lifecycle.RunAfterFrames();
        foreach (var s in Systems()) s.OnAfterFrame();

        RunDueDestroys();
        if (requestedScene is { } index) { requestedScene = null; LoadSceneNow(index); }
    }

    internal void QueueDestroy(EngineObject target, float delay) => destroyQueue.Add((target, Clock.Elapsed + MathF.Max(0f, delay)));

    private void RunDueDestroys()
    {
        if (destroyQueue.Count == 0) return;
        double now = Clock.Elapsed + 1e-6;
        var due = new List<EngineObject>();
        destroyQueue.RemoveAll(e =>
        {
            if (e.Due > now) return false;
            due.Add(e.Target);
            return true;
        });
        foreach (var obj in due) DestroyNow(obj);
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case SceneObject sceneObject:
                bool wasRoot = sceneObject.Transform.Parent is null;
                RemoveTree(sceneObject);
                if (wasRoot) Objects.RemoveRoot(sceneObject);
                sceneObject.Transform.Detach();
                break;
            case Transform t:
                Log.Error($"cannot destroy the transform of '{t.Name}'; destroy its object instead");
                break;
            case Component c:
                c.OnRemoved();
                c.destroyed = true;
                c.SceneObject.components.Remove(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    private void RemoveTree(SceneObject sceneObject)
    {
        using (var snapshot = new ComponentSnapshot(sceneObject.components))
        {
            foreach (var c in snapshot.Items)
            {
                if (c.destroyed) continue;
                c.OnRemoved();
                c.destroyed = true;
            }
        }
        sceneObject.MarkGone();
        foreach (var child in sceneObject.Transform.children.ToArray()) RemoveTree(child.SceneObject);
    }

    /// <summary>Asks for a scene by name; it is loaded at the end of this frame.</summary>
    public void RequestScene(string name)
    {
        int index = Scenes.IndexOf(name);
        if (index < 0) { Log.Error($"scene load: no scene named '{name}'"); return; }
        requestedScene = index;
    }

    public void RequestScene(int index)
    {
        if (Scenes.Builder(index) is null) { Log.Error($"scene load: no scene with index {index}"); return; }
        requestedScene = index;
    }

    /// <summary>
    /// Ends the engine's world: every object is destroyed (kept ones too), so references held elsewhere read as
    /// absent, and the analytics writer empties its queue and stops, so no thread of its own keeps the engine alive.
    /// </summary>
    public void Shutdown()
    {
        MakeCurrent();
        foreach (var root in Objects.Roots.ToArray()) DestroyNow(root);
        Scheduler.DropDestroyed();
        destroyQueue.Clear();
        requestedScene = null;
        foreach (var s in Systems()) s.OnSceneUnloaded();
        (AnalyticsSdk as IDisposable)?.Dispose();
    }

    /// <summary>Destroys every object not kept across loads and builds the scene at once.</summary>
    public void LoadSceneNow(string name)
    {
        int index = Scenes.IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        LoadSceneNow(index);
    }

    public void LoadSceneNow(int index)
    {
        MakeCurrent();
        var build = Scenes.Builder(index) ?? throw new ArgumentOutOfRangeException(nameof(index), $"no scene with index {index}");
        foreach (var root in Objects.Roots.ToArray())
            if (!root.keepOnLoad) DestroyNow(root);
        Scheduler.DropDestroyed();
        destroyQueue.RemoveAll(e => e.Target.IsDestroyed);
        foreach (var s in Systems()) s.OnSceneUnloaded();
        ActiveSceneName = Scenes.NameAt(index);
        build(this);
    }
}
