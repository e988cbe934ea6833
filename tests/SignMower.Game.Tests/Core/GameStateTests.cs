
/*
 * Checks the saved progress and coins as the game state sees them, and the text form of unlock
 * items. Most tests seed the store in the callback of GameRun.Start, act on the state, then
 * compare the stored balance with the state's own copy. A payment must start from the stored value
 * and leave both the same.
 */
namespace SignMower.Game.Tests.Core;

public class GameStateTests
{
    [Fact]
    public void FirstStartWithAnEmptyStoreIsLevelOneWithNoCoinsInTheMenus()
    {
        var run = GameRun.Start();
        Assert.Equal(1, run.State.UnlockLevel);
        Assert.Equal(0, run.State.PlayerCoins);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
    }

    [Fact]
    public void SavedProgressAndCoinsAreLoadedAtStartUp()
    {
        var run = GameRun.Start((store, _) =>
        {
            store.Write("unlocklvl", 7);
            store.Write("PlayerCoins", 420);
        });
        Assert.Equal(7, run.State.UnlockLevel);
        Assert.Equal(420, run.State.PlayerCoins);
    }

    [Theory]
    [MemberData(nameof(Rewards.PaidWithUnknown), MemberType = typeof(Rewards))]
    public void EconomicDoPaysTheConfiguredRewardOfEachAction(EconomicSystem action, int coins)
    {
        // Starting from 10 rather than 0 shows a reward that replaced the balance instead of
        // adding to it.
        var run = GameRun.Start((store, _) => store.Write("PlayerCoins", 10));
        run.State.EconomicDo(action);
        Assert.Equal(10 + coins, run.Store.ReadInt("PlayerCoins"));
        Assert.Equal(10 + coins, run.State.PlayerCoins);
    }

    [Fact]
    public void PayingAddsToTheStoredBalanceNotTheMirror()
    {
        var run = GameRun.Start();
        run.Store.Write("PlayerCoins", 99999);
        // Writing straight to the store leaves the state's copy at 0. The payment of 20 must then
        // give 99999 + 20 = 100019; counted from the copy it would give 20.
        Assert.Equal(0, run.State.PlayerCoins);
        run.State.EconomicDo(EconomicSystem.levelReword_UP01);
        Assert.Equal(100019, run.State.PlayerCoins);
    }

    [Fact]
    public void PurchaseBeyondTheBalanceLeavesItNegative()
    {
        var run = GameRun.Start((store, _) => store.Write("PlayerCoins", 100));
        // Purchase does not refuse for lack of coins: 100 − 600 is stored as −500, so a caller has
        // to compare price and balance first.
        run.State.Purchase(600, new SettingsBatch());
        Assert.Equal(-500, run.Store.ReadInt("PlayerCoins"));
        Assert.Equal(-500, run.State.PlayerCoins);
    }

    [Fact]
    public void AfterDeleteAllEveryReadReturnsItsDefaultAgain()
    {
        var run = GameRun.Start((store, _) => store.Write("unlocklvl", 9));
        run.Store.Write("PlayerCoins", 5);
        Settings.RemoveAll();
        // The default passed in is 1, so reading 9 here would mean the seeded value had survived
        // the clearing.
        Assert.Equal(1, Settings.ReadInt("unlocklvl", 1));
        Assert.Equal(0, Settings.ReadInt("PlayerCoins", 0));
    }

    [Theory]
    [InlineData("N|0", true, false)]
    [InlineData("N|1", true, true)]
    [InlineData("Y|1", false, true)]
    [InlineData("Y|0", false, false)]
    public void UnlockItemsReadAsTheirTwoFlags(string value, bool isNew, bool unlocked) =>
        Assert.Equal(new UnlockState(isNew, unlocked), UnlockItem.Parse(value));

    /// <summary>
    /// Parsing is exact: a trailing space, a third field or a lower-case letter gives null rather
    /// than a best guess.
    /// </summary>
    [Theory]
    [InlineData("N|0|x")]
    [InlineData("N|1 ")]
    [InlineData("N")]
    [InlineData("")]
    [InlineData("n|1")]
    [InlineData("garbage")]
    public void AnythingElseIsNoUnlockItem(string value) => Assert.Null(UnlockItem.Parse(value));
}
