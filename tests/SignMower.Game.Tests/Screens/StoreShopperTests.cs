/*
 * Lets the autoplay shopper loose on a booted game whose coins, skins and models were written
 * beforehand, and judges it by its exit code, the lines it writes and what is saved afterwards.
 * Both tests also check that it has left the store.
 */
using SignMower.Autoplay;

namespace SignMower.Game.Tests.Screens;

public class StoreShopperTests
{
    [Fact]
    public void TheShopperSpendsTheCoinsThroughTheStoreSkinsFirstThenModelsAndWearsTheLastSkin()
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 2000);
            // Skins 3 and 12 are the only ones left to buy, which fixes the order of the lines
            // below.
            StoreRun.LockOnly(store, 3, 12);
            store.Write(SaveKeys.PlayerModel + 1, UnlockItem.NewUnlocked);
        });
        run.Step(60);
        var output = new StringWriter();

        int code = StoreShopper.Headless(run.Host, output).Run(0);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(new[] { "store: skin 3 unlocked", "store: skin 12 unlocked", "store: model 2 unlocked" }, lines.Take(3));
        // The three purchases take 1800 of the 2000 coins.
        Assert.Equal(200, StoreRun.Coins);
        Assert.Equal(12, Settings.ReadInt(SaveKeys.CurMowerSkin, -1));
        // Both skins are unlocked, but only 12, the one being worn, has its first mark turned to
        // Y.
        Assert.Equal("Y|1", StoreRun.Skin(12));
        Assert.Equal("N|1", StoreRun.Skin(3));
        Assert.IsNotType<MowerStore>(MenuRun.Top);
    }

    [Fact]
    public void WithTooFewCoinsTheShopperBuysNothingAndLeavesTheStore()
    {
        var run = StoreRun.Boot(store => store.Write(SaveKeys.PlayerCoins, 599));
        run.Step(60);
        var output = new StringWriter();

        Assert.Equal(0, StoreShopper.Headless(run.Host, output).Run(0));

        Assert.Equal("store: 0 skins and 0 models unlocked, 599 coins left", output.ToString().Trim());
        // The fallback of -1 comes back, so no skin was saved as worn.
        Assert.Equal(-1, Settings.ReadInt(SaveKeys.CurMowerSkin, -1));
        Assert.IsNotType<MowerStore>(MenuRun.Top);
    }
}
