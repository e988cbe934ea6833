namespace SignMower.Platform.Ads;

/// <summary>A splash advert: an opening picture over the whole screen, shown by <see cref="SplashAdDisplay"/>.</summary>
public sealed class SplashAdvert : Advert
{
    private ISplashInteractionListener? listener;

    internal SplashAdvert(AdRuntime runtime, AdRequest request, int interactionType)
        : base(runtime, AdKind.Splash, request, interactionType)
    {
        View = new SplashView(this);
    }

    /// <summary>The host-side view that the splash display lays over the activity.</summary>
    public SplashView View { get; }

    public void SetInteractionListener(ISplashInteractionListener interaction) => listener = interaction;

    internal override void Shown() { int type = InteractionType; Post(() => listener?.OnAdShow(type)); }
    internal override void PlayedThrough() => Post(() => listener?.OnAdTimeOver());
    internal override void Skipped() => Post(() => listener?.OnAdSkip());
    internal override void Closed() => Post(() => listener?.OnAdClose());
    internal override void Clicked() { int type = InteractionType; Post(() => listener?.OnAdClicked(type)); }
}
