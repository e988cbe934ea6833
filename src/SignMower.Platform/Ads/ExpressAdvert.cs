namespace SignMower.Platform.Ads;

/// <summary>An express advert (banner, interstitial or feed), rendered by the network from a template and shown by <see cref="ExpressAdDisplay"/>.</summary>
public sealed class ExpressAdvert : Advert
{
    private IExpressInteractionListener? listener;
    private IDislikeListener? dislike;

    internal ExpressAdvert(AdRuntime runtime, AdKind kind, AdRequest request, int interactionType)
        : base(runtime, kind, request, interactionType) { }

    /// <summary>How often a banner turns to its next creative, in milliseconds; 0 never.</summary>
    public int CarouselInterval { get; private set; }

    public void SetCarouselInterval(int milliseconds) => CarouselInterval = Math.Max(0, milliseconds);

    public void SetInteractionListener(IExpressInteractionListener interaction) => listener = interaction;

    internal void Attach(IExpressInteractionListener? interaction, IDislikeListener? rejection)
    {
        if (interaction is not null) listener = interaction;
        dislike = rejection;
    }

    internal override void Shown()
    {
        float w = Request.ExpressWidth, h = Request.ExpressHeight;
        Post(() => listener?.OnAdShow(this));
        Post(() => listener?.OnAdViewRenderSucc(this, w, h));
    }

    internal override void Clicked() => Post(() => listener?.OnAdClicked(this));
    internal override void Closed() => Post(() => listener?.OnAdClose(this));

    internal override void Disliked(int index, string reason)
    {
        Post(() => dislike?.OnShow());
        Post(() => dislike?.OnSelected(index, reason, false));
    }

    internal void Removed() => Post(() => listener?.onAdRemoved(this));
}
