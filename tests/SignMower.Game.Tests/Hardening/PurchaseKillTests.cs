/*
 * Plays purchases and a refused skin offer while a CommitLog records each commit, then rebuilds
 * the save file as it stood after each one. Boot puts the log between the game and its memory
 * store. Each test notes the commit count once its screen is open, acts, and checks every file
 * from that point to the last commit. The same Seed must feed both the boot and After, or the
 * rebuilt files would start from other values than the game did.
 */
using SignMower.Game.Tests.Screens;

namespace SignMower.Game.Tests.Hardening;

/// <summary>
/// Coins and what they buy are one save: the file the game would leave if it were killed after any one of
/// its commits holds either the coins or the purchase, never neither and never both.
/// </summary>
public class PurchaseKillTests
{
    private const int Items = 18; // sixteen skins and two models

    private static (GameRun Run, CommitLog Log) Boot(Action<MemorySettingsStore> seed)
    {
        // The log is assigned inside the callback that GameRun.Start calls with the memory store,
        // so it is set by the time Boot returns.
        CommitLog log = null!;
        var run = GameRun.Start((store, _) => seed(store), through: memory => log = new CommitLog(memory));
        run.Step();
        return (run, log);
    }

    private static void Seen(MemorySettingsStore store)
    {
        store.Write(SaveKeys.UserPrivacy, 1);
        store.Write(SaveKeys.FirstPlay, 1);
    }

    private static bool Unlocked(MemorySettingsStore file, string key, string absent) =>
        UnlockItem.Parse(file.ReadString(key, absent))!.Value.Unlocked;

    [Fact]
    public void AKillAfterAnyCommitOfTheStoresUnlocksKeepsCoinsAndItemsInStep()
    {
        void Seed(MemorySettingsStore store)
        {
            Seen(store);
            store.Write(SaveKeys.PlayerCoins, Items * MowerStore.Price);
        }
        var (run, log) = Boot(Seed);
        var store = run.OpenStore();
        int opened = log.Count;

        for (int i = 0; i < 16; i++) store.UnlockSkin();
        for (int i = 0; i < 2; i++) store.UnlockModel();
        Assert.Equal(0, StoreRun.Coins);

        // The loop starts at the count itself, so the file before the first purchase is checked as
        // well as the last one.
        for (int k = opened; k <= log.Count; k++)
        {
            var file = log.After(k, Seed);
            // An item without a stored value counts as locked, because the key is read with a
            // locked item as its default.
            int skins = Enumerable.Range(0, 16).Count(n => Unlocked(file, SaveKeys.PlayerSkin + n, UnlockItem.NewLocked));
            int models = Enumerable.Range(1, 2).Count(m => Unlocked(file, SaveKeys.PlayerModel + m, UnlockItem.OfferedLocked));
            int coins = file.ReadInt(SaveKeys.PlayerCoins, 0);
            // Coins plus the price of what is unlocked stays constant: after five purchases, 13
            // prices in coins and 5 items make 18.
            Assert.True(coins + MowerStore.Price * (skins + models) == Items * MowerStore.Price,
                $"killed after commit {k}: {coins} coins with {skins} skins and {models} models");
            // The flag for a complete set may not reach the file before the last item does; the
            // reverse order is allowed.
            if (file.ReadInt(SaveKeys.UnlockAllSkin, 0) != 0) Assert.Equal(16, skins);
            if (file.ReadInt(SaveKeys.UnlockAllModel, 0) != 0) Assert.Equal(2, models);
        }
    }

    [Fact]
    public void AKillAfterAnyCommitOfAGivenUpOfferPaysTheCoinsOnlyWithTheOldChoiceBack()
    {
        void Seed(MemorySettingsStore store)
        {
            Seen(store);
            store.Write(SaveKeys.LvlSkinReward, 100);
            store.Write(SaveKeys.CurMowerSkin, 3);
            WinScreen.LockAllSkinsBut(store, 9, 12);
        }
        var (run, log) = Boot(Seed);
        var panel = run.Open(2);
        int opened = log.Count;
        // The offer must already have changed the worn skin, otherwise the loop below would prove
        // nothing.
        Assert.NotEqual(3, Settings.ReadInt(SaveKeys.CurMowerSkin, 3));

        panel.OpenMBoxNormal();

        for (int k = opened; k <= log.Count; k++)
        {
            var file = log.After(k, Seed);
            // The seed stores no coins, so an exact match with the reward means it was paid.
            bool paid = file.ReadInt(SaveKeys.PlayerCoins, 0) == run.State.LevelRewards02;
            // Both directions are checked: no file may hold the coins with the offered skin still
            // worn, nor the old skin without the coins. The default −1 cannot pass for skin 3.
            Assert.True(paid == (file.ReadInt(SaveKeys.CurMowerSkin, -1) == 3), $"killed after commit {k}: paid {paid}, wearing {file.ReadInt(SaveKeys.CurMowerSkin, -1)}");
        }
    }
}
