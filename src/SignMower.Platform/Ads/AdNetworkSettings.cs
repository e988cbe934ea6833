namespace SignMower.Platform.Ads;

/// <summary>
/// How the simulated network behaves. Chances are drawn from the network's own generator, seeded from the
/// engine's, so a seeded run answers the same way every time.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Whether initialisation succeeds (given a well-formed app id and name).</summary>
    public bool InitialisationSucceeds { get; set; } = true;
    public string InitialisationFailure { get; set; } = "network unreachable";

    /// <summary>The share of well-formed requests that get an advert.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>The share of requests answered with one of <see cref="LoadErrors"/> instead.</summary>
    public float LoadErrorRate { get; set; }
    public IReadOnlyList<AdError> LoadErrors { get; set; } = new[] { AdError.Timeout, AdError.ServerBusy };

    /// <summary>Seconds between a request and its answer, drawn between the two.</summary>
    public float MinLoadSeconds { get; set; } = 0.1f;
    public float MaxLoadSeconds { get; set; } = 0.4f;

    /// <summary>The share of shows whose video fails to play.</summary>
    public float PlaybackErrorRate { get; set; }

    public RewardOrder RewardOrder { get; set; } = RewardOrder.ConfirmThenClose;
    public bool RewardVerified { get; set; } = true;
    public int RewardAmount { get; set; } = 1;
    public string RewardName { get; set; } = "coins";

    /// <summary>Whether a skipped full-screen video also reports its close.</summary>
    public bool CloseAfterSkip { get; set; } = true;

    /// <summary>The share of adverts that lead to an app download (interaction type 4).</summary>
    public float DownloadShare { get; set; }

    public float RewardVideoSeconds { get; set; } = 6f;
    public float FullScreenVideoSeconds { get; set; } = 5f;
    public float SkipAfterSeconds { get; set; } = 3f;
    public float InterstitialSeconds { get; set; } = 4f;
    public float SplashSeconds { get; set; } = 4f;

    /// <summary>Answer requests when they are due; off, they wait for a test's <see cref="SimulatedAdNetwork.Answer"/>.</summary>
    public bool AnswerLoads { get; set; } = true;

    /// <summary>Play shown adverts to their end without a presenter (headless); off, a test drives each playback.</summary>
    public bool AutoPlay { get; set; } = true;
}
