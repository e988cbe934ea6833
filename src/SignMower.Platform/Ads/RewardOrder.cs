namespace SignMower.Platform.Ads;

/// <summary>When a rewarded video that played through confirms its reward, relative to its close.</summary>
public enum RewardOrder
{
    ConfirmThenClose,
    CloseThenConfirm,

    /// <summary>The network never confirms by itself; a test calls <see cref="AdPlayback.Confirm"/>.</summary>
    Scripted,
}
