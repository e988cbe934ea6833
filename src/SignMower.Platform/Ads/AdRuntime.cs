namespace SignMower.Platform.Ads;

/// <summary>
/// The advertising SDK of one engine: its settings, the client layer, the simulated network, the display
/// services and the host's activity. The engine pumps it once a frame (see LIFECYCLE.md).
/// </summary>
public sealed class AdRuntime
{
    private readonly Engine engine;
    private AdLoader? loader;

    internal AdRuntime(Engine engine, RandomSource random)
    {
        this.engine = engine;
        Client = new AdClient(engine.Log);
        Network = new SimulatedAdNetwork(this, random);
        Express = new ExpressAdDisplay(this);
        Native = new NativeAdDisplay(this);
        Splash = new SplashAdDisplay(this);
    }

    internal static AdRuntime Current => Engine.RequireCurrent().Ads;

    /// <summary>The identifiers the game was given; the boot sets them from the content's settings file.</summary>
    public AdSettings Settings { get; set; } = AdSettings.Empty;

    public AdClient Client { get; }
    public SimulatedAdNetwork Network { get; }
    public ExpressAdDisplay Express { get; }
    public NativeAdDisplay Native { get; }
    public SplashAdDisplay Splash { get; }
    public HostActivity Activity { get; } = new();

    /// <summary>Shows adverts to the player; null headless, where they play to their end unseen.</summary>
    public IAdPresenter? Presenter { get; set; }

    public int Initialisations { get; private set; }
    public int PermissionRequests { get; internal set; }

    internal LogBook Log => engine.Log;

    /// <summary>The initialisation thread of the last call, for a test to wait on.</summary>
    public Thread? InitialisationThread { get; private set; }

    internal AdLoader Loader => loader ??= new AdLoader(this);

    /// <summary>Initialises on a thread of its own and calls <paramref name="done"/> there, once.</summary>
    internal void Initialise(string appId, string appName, Action<bool, string> done)
    {
        Initialisations++;
        var thread = new Thread(() =>
        {
            // The game's log and lookups reach the engine through this thread too.
            engine.MakeCurrent();
            var (ok, message) = Network.Initialise(appId, appName);
            try
            {
                done(ok, message);
            }
            catch (Exception e)
            {
                engine.Log.Error($"advert initialisation callback threw {e.GetType().Name}: {e.Message}");
            }
        })
        { IsBackground = true, Name = "advert initialisation" };
        InitialisationThread = thread;
        thread.Start();
    }

    /// <summary>The frame's advert phase: the network moves on by <paramref name="seconds"/>, then the queued callbacks run.</summary>
    internal void Pump(float seconds)
    {
        Network.Advance(seconds);
        Client.Drain();
    }
}
