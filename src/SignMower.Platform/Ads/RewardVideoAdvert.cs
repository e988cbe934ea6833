/*
 * Starts its playback through the network and relays what that playback reports, reward included,
 * to one listener by way of the client queue. Without a listener the queued calls run and do
 * nothing.
 */
namespace SignMower.Platform.Ads;

/// <summary>A rewarded video: played to the end, it confirms its reward once.</summary>
public sealed class RewardVideoAdvert : Advert
{
    private IRewardVideoInteractionListener? listener;

    internal RewardVideoAdvert(AdRuntime runtime, AdRequest request, int interactionType)
        : base(runtime, AdKind.RewardedVideo, request, interactionType) { }

    public void SetInteractionListener(IRewardVideoInteractionListener interaction) => listener = interaction;

    /// <summary>Plays the video over the game.</summary>
    public void Show() => Runtime.Network.Play(this);

    internal override void Shown() => Post(() => listener?.OnAdShow());
    internal override void PlayedThrough() => Post(() => listener?.OnVideoComplete());
    /// <summary>
    /// With RewardOrder.CloseThenConfirm this comes after OnAdClose, so a listener must not take
    /// the close as the final word on the reward.
    /// </summary>
    internal override void Rewarded(bool verified, int amount, string name) => Post(() => listener?.OnRewardVerify(verified, amount, name));
    internal override void Closed() => Post(() => listener?.OnAdClose());
    internal override void Clicked() => Post(() => listener?.OnAdVideoBarClick());
    internal override void Failed() => Post(() => listener?.OnVideoError());
}
