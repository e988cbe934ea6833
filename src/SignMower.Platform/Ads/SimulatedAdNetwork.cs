
namespace SignMower.Platform.Ads;

/// <summary>
/// The advertising network behind the SDK: answers requests after a latency with an advert, no fill or an
/// error, and plays shown adverts. Requests may come from any thread; answers and playback move on the
/// main thread, in the frame's advert phase, and every callback goes through the client layer's queue.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly AdRuntime runtime;
    private readonly object gate = new();
    private readonly List<PendingLoad> pending = new();
    private readonly List<(AdKind Kind, AdRequest Request)> requests = new();
    private readonly List<AdPlayback> playing = new();
    private readonly Dictionary<AdKind, int> shows = new();
    private double now;
    private volatile bool initialised;

    internal SimulatedAdNetwork(AdRuntime runtime, RandomSource random)
    {
        this.runtime = runtime;
        Random = random;
    }

    public AdNetworkSettings Settings { get; set; } = new();

    /// <summary>The network's own generator; replace it to seed a test.</summary>
    public RandomSource Random { get; set; }

    public bool IsInitialised => initialised;

    /// <summary>Every request made so far, oldest first.</summary>
    public IReadOnlyList<(AdKind Kind, AdRequest Request)> Requests { get { lock (gate) return requests.ToArray(); } }

    public IReadOnlyList<PendingLoad> PendingLoads { get { lock (gate) return pending.ToArray(); } }

    /// <summary>Adverts on the screen now, oldest first.</summary>
    public IReadOnlyList<AdPlayback> Playing => playing.Where(p => !p.IsOver).ToList();

    /// <summary>How many adverts of a kind have started showing.</summary>
    public int Shows(AdKind kind) => shows.GetValueOrDefault(kind);

    internal (bool Ok, string Message) Initialise(string appId, string appName)
    {
        if (!AdIdForms.IsAppId(appId)) return (false, "app id is not seven digits");
        if (string.IsNullOrWhiteSpace(appName)) return (false, "app name is empty");
        if (!Settings.InitialisationSucceeds) return (false, Settings.InitialisationFailure);
        initialised = true;
        return (true, "success");
    }

    /// <summary>Takes a request; safe from any thread.</summary>
    internal void Request(AdKind kind, AdRequest request, object listener)
    {
        lock (gate)
        {
            requests.Add((kind, request));
            double latency = Random.Between(Settings.MinLoadSeconds, MathF.Max(Settings.MinLoadSeconds, Settings.MaxLoadSeconds));
            pending.Add(new PendingLoad(kind, request, listener, now + latency));
        }
    }

    /// <summary>The advert phase of a frame: due requests are answered and playing adverts move on.</summary>
    internal void Advance(float seconds)
    {
        List<PendingLoad>? due = null;
        lock (gate)
        {
            now += seconds;
            if (Settings.AnswerLoads && pending.Count > 0) due = pending.Where(p => p.Due <= now + 1e-9).ToList();
        }
        if (due is not null) foreach (var load in due) Answer(load);
        if (playing.Count == 0) return;
        playing.RemoveAll(p => p.IsOver);
        if (!Settings.AutoPlay) return;
        // Playback only posts callbacks, so the list stays as it is while this runs.
        foreach (var p in playing)
        {
            if (p.IsOver || p.IsPresented) continue;
            bool wasThrough = p.HasPlayedThrough;
            p.Advance(seconds);
            // Headless, whatever ends by itself is closed once it has played through.
            if (!wasThrough && p.HasPlayedThrough && p.IsModal && p.Kind != AdKind.Splash) p.Close();
        }
        playing.RemoveAll(p => p.IsOver);
    }

    /// <summary>Answers a request as the network would: an error, no fill or an advert.</summary>
    public void Answer(PendingLoad load)
    {
        if (!initialised) { Fail(load, AdError.NotInitialised); return; }
        if (!AdIdForms.IsPlacementId(load.Request.PlacementId)) { Fail(load, AdError.BadPlacement); return; }
        float draw;
        lock (gate) draw = Random.Fraction();
        if (draw < Settings.LoadErrorRate && Settings.LoadErrors.Count > 0)
        {
            int pick;
            lock (gate) pick = Random.Between(0, Settings.LoadErrors.Count);
            Fail(load, Settings.LoadErrors[pick]);
        }
        else if (draw >= Settings.LoadErrorRate + Settings.FillRate * (1f - Settings.LoadErrorRate)) Fail(load, AdError.NoFill);
        else Fill(load);
    }

    /// <summary>Answers a request with <paramref name="count"/> adverts (default: as many as asked for); 0 gives an empty list where the kind has one.</summary>
    public void Fill(PendingLoad load, int? count = null)
    {
        if (!Take(load)) return;
        int n = Math.Max(0, count ?? Math.Max(1, load.Request.Count));
        var client = runtime.Client;
        switch (load.Kind)
        {
            case AdKind.RewardedVideo when n > 0:
                var l1 = (IRewardVideoLoadListener)load.Listener;
                var reward = new RewardVideoAdvert(runtime, load.Request, DrawInteraction());
                client.Post(() => l1.OnRewardVideoAdLoad(reward));
                client.Post(l1.OnRewardVideoCached);
                break;
            case AdKind.FullScreenVideo when n > 0:
                var l2 = (IFullScreenVideoLoadListener)load.Listener;
                var video = new FullScreenVideoAdvert(runtime, load.Request, DrawInteraction());
                client.Post(() => l2.OnFullScreenVideoAdLoad(video));
                client.Post(l2.OnFullScreenVideoCached);
                break;
            case AdKind.ExpressBanner or AdKind.ExpressInterstitial or AdKind.ExpressFeed:
                var l3 = (IExpressLoadListener)load.Listener;
                var express = Enumerable.Range(0, n).Select(_ => new ExpressAdvert(runtime, load.Kind, load.Request, DrawInteraction())).ToList();
                client.Post(() => l3.OnExpressAdLoad(express));
                break;
            case AdKind.Native:
                var l4 = (INativeLoadListener)load.Listener;
                var native = Enumerable.Range(0, n).Select(_ => new NativeAdvert(runtime, load.Request, DrawInteraction())).ToList();
                client.Post(() => l4.OnNativeAdLoad(native, native.FirstOrDefault()));
                break;
            case AdKind.Splash when n > 0:
                var l5 = (ISplashLoadListener)load.Listener;
                var splash = new SplashAdvert(runtime, load.Request, DrawInteraction());
                client.Post(() => l5.OnSplashAdLoad(splash));
                break;
            default:
                Post(load, AdError.NoFill);
                break;
        }
    }

    /// <summary>Answers a request with an error.</summary>
    public void Fail(PendingLoad load, AdError error)
    {
        if (Take(load)) Post(load, error);
    }

    /// <summary>Starts showing an advert; a disposed advert, or one shown before, is ignored.</summary>
    internal void Play(Advert advert, bool? modal = null)
    {
        if (advert.IsDisposed || advert.Playback is not null) return;
        var s = Settings;
        var playback = advert.Kind switch
        {
            AdKind.RewardedVideo => new AdPlayback(advert, s, s.RewardVideoSeconds, -1f, true),
            AdKind.FullScreenVideo => new AdPlayback(advert, s, s.FullScreenVideoSeconds, s.SkipAfterSeconds, true),
            AdKind.ExpressInterstitial => new AdPlayback(advert, s, s.InterstitialSeconds, -1f, true),
            AdKind.Splash => new AdPlayback(advert, s, s.SplashSeconds, 0f, true),
            AdKind.Native => new AdPlayback(advert, s, modal == true ? s.InterstitialSeconds : 0f, -1f, modal == true),
            _ => new AdPlayback(advert, s, 0f, -1f, false),
        };
        advert.Playback = playback;
        shows[advert.Kind] = Shows(advert.Kind) + 1;
        playing.Add(playback);
        bool fails;
        lock (gate) fails = Random.Fraction() < s.PlaybackErrorRate;
        if (fails && advert.Kind is AdKind.RewardedVideo or AdKind.FullScreenVideo) { playback.Fail(); return; }
        advert.Shown();
        if (runtime.Presenter?.Present(playback) == true) playback.IsPresented = true;
    }

    private bool Take(PendingLoad load)
    {
        lock (gate) return pending.Remove(load);
    }

    private void Post(PendingLoad load, AdError e)
    {
        Action call = load.Kind switch
        {
            AdKind.RewardedVideo => () => ((IRewardVideoLoadListener)load.Listener).OnError(e.Code, e.Message),
            AdKind.FullScreenVideo => () => ((IFullScreenVideoLoadListener)load.Listener).OnError(e.Code, e.Message),
            AdKind.Native => () => ((INativeLoadListener)load.Listener).OnError(e.Code, e.Message),
            AdKind.Splash => () => ((ISplashLoadListener)load.Listener).OnError(e.Code, e.Message),
            _ => () => ((IExpressLoadListener)load.Listener).OnError(e.Code, e.Message),
        };
        runtime.Client.Post(call);
    }

    private int DrawInteraction()
    {
        lock (gate) return Random.Fraction() < Settings.DownloadShare ? Advert.DownloadInteraction : 3;
    }
}
