namespace SignMower.Platform.Ads;

/// <summary>
/// One advert on the screen, from its show to its end. The presenter (or, headless, the network) tells it
/// what the player did; it turns that into the advert's callbacks, with a rewarded video confirming its
/// reward at most once.
/// </summary>
public sealed class AdPlayback
{
    private readonly AdNetworkSettings settings;
    private bool confirmed;

    internal AdPlayback(Advert advert, AdNetworkSettings settings, float length, float skipAfter, bool modal)
    {
        Advert = advert;
        this.settings = settings;
        Length = length;
        SkipAfter = skipAfter;
        IsModal = modal;
    }

    public Advert Advert { get; }
    public AdKind Kind => Advert.Kind;

    /// <summary>Seconds the advert plays; 0 for one that stays until it is closed or removed (banners).</summary>
    public float Length { get; }

    /// <summary>Seconds after which the player may skip; negative when it cannot be skipped.</summary>
    public float SkipAfter { get; }

    /// <summary>Covers the game and holds its clock and input while it is up.</summary>
    public bool IsModal { get; }

    public float Elapsed { get; private set; }
    public bool HasPlayedThrough { get; private set; }
    public bool IsOver { get; private set; }
    public bool WasSkipped { get; private set; }

    /// <summary>A presenter plays it; the network leaves its time alone.</summary>
    public bool IsPresented { get; internal set; }

    public float SecondsLeft => MathF.Max(0f, Length - Elapsed);
    public bool CanSkip => !IsOver && SkipAfter >= 0f && Elapsed >= SkipAfter && !HasPlayedThrough;

    /// <summary>The close button is offered: always, except on a rewarded video that has not played through.</summary>
    public bool CanClose => !IsOver && (Kind != AdKind.RewardedVideo || HasPlayedThrough);

    /// <summary>Moves the playback on by <paramref name="seconds"/>; reaching its length plays it through.</summary>
    public void Advance(float seconds)
    {
        if (IsOver || HasPlayedThrough) return;
        Elapsed += MathF.Max(0f, seconds);
        if (Length > 0f && Elapsed >= Length) PlayThrough();
    }

    /// <summary>The video reached its end.</summary>
    public void PlayThrough()
    {
        if (IsOver || HasPlayedThrough) return;
        HasPlayedThrough = true;
        Elapsed = MathF.Max(Elapsed, Length);
        Advert.PlayedThrough();
    }

    /// <summary>
    /// The player closed it. A rewarded video that played through confirms its reward in the configured
    /// order around the close; closed early, it pays nothing.
    /// </summary>
    public void Close()
    {
        if (IsOver) return;
        bool pays = Kind == AdKind.RewardedVideo && HasPlayedThrough;
        if (pays && settings.RewardOrder == RewardOrder.ConfirmThenClose) Confirm();
        Advert.Closed();
        if (pays && settings.RewardOrder == RewardOrder.CloseThenConfirm) Confirm();
        End();
    }

    /// <summary>The reward confirmation; sent once per playback whatever calls it again.</summary>
    public void Confirm()
    {
        if (confirmed || Kind != AdKind.RewardedVideo) return;
        confirmed = true;
        Advert.Rewarded(settings.RewardVerified, settings.RewardAmount, settings.RewardName);
    }

    /// <summary>The player skipped it (a full-screen video, a splash; a splash stays up until its view is removed).</summary>
    public void Skip()
    {
        if (IsOver || WasSkipped) return;
        WasSkipped = true;
        Advert.Skipped();
        if (Kind == AdKind.FullScreenVideo && settings.CloseAfterSkip) Advert.Closed();
        if (Kind != AdKind.Splash) End();
    }

    /// <summary>The player tapped the advert; one that leads to a download fetches and installs its app.</summary>
    public void Click()
    {
        if (IsOver) return;
        Advert.Clicked();
        if (Advert.InteractionType != Advert.DownloadInteraction) return;
        foreach (var step in new[] { DownloadStep.Active, DownloadStep.Finished, DownloadStep.Installed }) Advert.Download(step);
    }

    /// <summary>The video could not be played: an error and no close.</summary>
    public void Fail()
    {
        if (IsOver) return;
        Advert.Failed();
        End();
    }

    /// <summary>The player rejected an express banner or feed advert with the given reason.</summary>
    public void Dislike(int index, string reason)
    {
        if (!IsOver) Advert.Disliked(index, reason);
    }

    /// <summary>Takes it off the screen without a callback (disposed, destroyed, removed).</summary>
    public void End() => IsOver = true;
}
