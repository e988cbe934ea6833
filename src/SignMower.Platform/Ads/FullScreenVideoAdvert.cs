/*
 * Hands the video to the network to play and queues what the playback reports as calls on one
 * listener. The queued lambdas read the listener field when they run, so one set after Show still
 * gets the calls left in the queue.
 */
namespace SignMower.Platform.Ads;

/// <summary>A full-screen video: no reward; the player may skip it after a few seconds.</summary>
public sealed class FullScreenVideoAdvert : Advert
{
    private IFullScreenVideoInteractionListener? listener;

    internal FullScreenVideoAdvert(AdRuntime runtime, AdRequest request, int interactionType)
        : base(runtime, AdKind.FullScreenVideo, request, interactionType) { }

    public void SetInteractionListener(IFullScreenVideoInteractionListener interaction) => listener = interaction;

    public void Show() => Runtime.Network.Play(this);

    internal override void Shown() => Post(() => listener?.OnAdShow());
    internal override void PlayedThrough() => Post(() => listener?.OnVideoComplete());
    internal override void Closed() => Post(() => listener?.OnAdClose());
    internal override void Skipped() => Post(() => listener?.OnSkippedVideo());
    internal override void Clicked() => Post(() => listener?.OnAdVideoBarClick());
    /// <summary>
    /// Play can fail a playback before it calls Shown, so OnVideoError may arrive with no OnAdShow
    /// before it.
    /// </summary>
    internal override void Failed() => Post(() => listener?.OnVideoError());
}
