/*
 * Checks the store's coin unlocks where the saved data is damaged, or has changed since the store
 * was opened. Each test writes coins and unlock values before the boot, opens the store, clicks an
 * unlock button and compares the balance, the item's saved value and the "all unlocked" flag.
 * UnlockBtn[0] sells skins and UnlockBtn[1] sells models, the latter after a switch to Tab1. What
 * counts is the saved value at the moment of the click, not the list the store made when it
 * opened.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>The coin unlocks never take the price without unlocking what they sell.</summary>
public class MowerStoreMendTests
{
    /// <summary>
    /// The damaged shapes are a part too many, a trailing space and a missing second part.
    /// </summary>
    [Theory]
    [InlineData("N|0|x")]
    [InlineData("N|0 ")]
    [InlineData("N")]
    public void ADamagedSkinValueIsRepairedAtStartAndItsPriceBuysIt(string damaged)
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, MowerStore.Price);
            // LockOnly comes before the damaged value is written, as it would otherwise overwrite
            // it. Skin 5 is then the only one to buy, and the coins cover exactly one price, so a
            // balance of 0 means one sale.
            StoreRun.LockOnly(store, 5);
            store.Write(SaveKeys.PlayerSkin + 5, damaged);
        });
        Assert.Single(run.Engine.Log.Errors, e => e.Contains("\"PlayerSkin5\"", StringComparison.Ordinal));
        var store = run.OpenStore();

        run.Click(store.UnlockBtn[0].Transform);

        Assert.Equal(0, StoreRun.Coins);
        Assert.Equal(UnlockItem.NewUnlocked, StoreRun.Skin(5));
        // Skin 5 was the last one locked, so its sale also sets the flag that the skins are
        // complete.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
    }

    [Fact]
    public void ASkinUnlockedSinceTheStoreOpenedIsNotSoldAgain()
    {
        var run = StoreRun.Boot(store =>
        {
            // There are coins for two sales, but skin 5 gets unlocked elsewhere. One price must
            // remain, and the one paid must have gone to skin 6, whichever the draw picks first.
            store.Write(SaveKeys.PlayerCoins, 2 * MowerStore.Price);
            StoreRun.LockOnly(store, 5, 6);
        });
        var store = run.OpenStore();
        // Unlocked behind the store's back, as the developer panel's "unlock all" does.
        Settings.Write(SaveKeys.PlayerSkin + 5, UnlockItem.SeenUnlocked);

        run.Click(store.UnlockBtn[0].Transform);
        Assert.Equal(MowerStore.Price, StoreRun.Coins);
        Assert.Equal(UnlockItem.NewUnlocked, StoreRun.Skin(6));
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
    }

    private static void UnlockModel(GameRun run, MowerStore store)
    {
        run.Click(store.Transform.Find("Card/Tab1")!);
        run.Click(store.UnlockBtn[1].Transform);
    }

    /// <summary>
    /// Both forms, Y|1 and N|1, count as unlocked, so neither row leaves a model to sell, although
    /// UnlockAllModel was never set.
    /// </summary>
    [Theory]
    [InlineData("Y|1", "Y|1")]
    [InlineData("N|1", "Y|1")]
    public void WithNoModelOnOfferAndNoFlagTheModelUnlockRefusesBeforeCharging(string model1, string model2)
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 2000);
            store.Write(SaveKeys.PlayerModel + 1, model1);
            store.Write(SaveKeys.PlayerModel + 2, model2);
        });
        var store = run.OpenStore();

        UnlockModel(run, store);

        Assert.Equal(MowerStore.NothingToUnlockModel, StoreRun.Toast);
        Assert.Equal(2000, StoreRun.Coins);
        Assert.Equal(0, Settings.ReadInt(SaveKeys.UnlockAllModel, 0));
    }

    [Fact]
    public void AModelUnlockedByAdvertsWhileTheStoreIsShownIsNotSoldAgain()
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 2000);
            // From this saved count, one more advert watched to the end unlocks model 1.
            store.Write(SaveKeys.PlayerModelADT + 1, "2");
        });
        run.WaitForAdverts();
        var store = run.OpenStore();
        Assert.Equal(new[] { 1, 2 }, store.modelList);
        run.Click(store.Transform.Find("Card/Tab1")!);
        run.WatchToTheEnd(StoreRun.Badge(store, 1));
        Assert.Equal("Y|1", StoreRun.Model(1));

        // Whatever the draw, the price now buys model 2, and then nothing more is sold.
        run.Click(store.UnlockBtn[1].Transform);
        // The model costs 600 here, so 2000 becomes 1400. Had the sale gone to model 1 again,
        // model 2 would still be locked.
        Assert.Equal(1400, StoreRun.Coins);
        Assert.Equal("N|1", StoreRun.Model(2));
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllModel, 0));

        // With the flag now set, the click is answered by the "all unlocked" toast;
        // NothingToUnlockModel is the answer while the flag is unset.
        run.Click(store.UnlockBtn[1].Transform);
        Assert.Equal("你已解锁全部外观！", StoreRun.Toast);
        Assert.Equal(1400, StoreRun.Coins);
    }

    [Fact]
    public void TheOnlyModelOnOfferUnlockedByAdvertsWhileShownIsRefusedWithoutCharging()
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 2000);
            // Model 1 is unlocked from the start, which leaves model 2 as the sole entry in
            // modelList. The advert then unlocks it while that list still names it.
            store.Write(SaveKeys.PlayerModel + 1, UnlockItem.NewUnlocked);
            store.Write(SaveKeys.PlayerModelADT + 2, "4");
        });
        run.WaitForAdverts();
        var store = run.OpenStore();
        Assert.Equal(new[] { 2 }, store.modelList);
        run.Click(store.Transform.Find("Card/Tab1")!);
        run.WatchToTheEnd(StoreRun.Badge(store, 2));

        run.Click(store.UnlockBtn[1].Transform);

        Assert.Equal(MowerStore.NothingToUnlockModel, StoreRun.Toast);
        Assert.Equal(2000, StoreRun.Coins);
        Assert.Equal("Y|1", StoreRun.Model(2));
    }
}
