using SignMower.Game;

namespace SignMower.Content;

/// <summary>Writes the coins that the store's coin advert pays (the store's own advert reward) on its button, each time it shows.</summary>
public sealed class AdvertReward : Script
{
    public Text Amount = null!;

    protected override void OnEnabled() => Amount.Content = "+" + GameGlobaInfo.Instance.ADVideoRewards_Store;
}
