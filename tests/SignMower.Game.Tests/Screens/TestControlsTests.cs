/*
 * Calls the menu's reset, unlock-all, add-coins and wipe handlers directly, then compares three
 * places that may disagree afterwards: the saved settings, the running state and the text on the
 * menu. The starting values are written in the before callback or set on the state ahead of the
 * call. Unlock-all and add-coins also reload the scene, so their tests step the game before
 * looking at the result.
 */
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>The menu's four test controls, in developer mode.</summary>
public class TestControlsTests
{
    [Fact]
    public void ResetSendsTheUnlockedLevelBackToOneButLeavesTheLevelOnTheLand()
    {
        var run = MenuRun.Boot(developer: true, before: (store, _) => store.Write(SaveKeys.UnlockLevel, 9));
        run.State.CollectioncurNum = 4;

        MenuRun.Menu.ReSETGame();

        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.Equal(1, run.State.UnlockLevel);
        Assert.Equal(0, run.State.CollectioncurNum);
        // Only the saved progress and the collection count go back; the level already loaded stays
        // at 9 until another is loaded.
        Assert.Equal(9, run.State.curLevel);
    }

    [Fact]
    public void UnlockAllCollectsEverySignOfTheBookUnlocksEverySkinAndModelAndReloadsTheScene()
    {
        var run = MenuRun.Boot(developer: true);
        var face = GameFace.Face;

        MenuRun.Menu.UnlockAllLevel();

        // The pictures are "level1" to "level120", and the book reads "sign1" to "sign120": all of them.
        for (int s = 1; s <= 120; s++) Assert.Equal(1, Settings.ReadInt(SaveKeys.Sign + s, 0));
        // The numbers on either side of 1 to 120 must stay unwritten, which catches a loop that
        // runs one too far at either end.
        Assert.False(Settings.Contains(SaveKeys.Sign + 0));
        Assert.False(Settings.Contains(SaveKeys.Sign + 121));
        for (int i = 0; i <= 15; i++) Assert.Equal("Y|1", Settings.ReadString(SaveKeys.PlayerSkin + i, ""));
        for (int j = 0; j <= 2; j++) Assert.Equal("Y|1", Settings.ReadString(SaveKeys.PlayerModel + j, ""));
        // The reload does not happen inside the call: the old face is still in place here and is
        // replaced during the next step.
        Assert.Same(face, GameFace.Face);

        run.Step();
        Assert.NotSame(face, GameFace.Face);
        run.Step();
        var book = run.OpenBook();
        Assert.Equal("120", book.curNum.Content);
        Assert.All(book.signs, card => Assert.True(MenuRun.Collected(card)));
        Assert.Equal(Enumerable.Range(1, 120).Reverse(), MenuRun.CardOrder(book));
    }

    [Fact]
    public void AddCoinsShowsTheNewBalanceAtOnceAndTheReloadedGameStartsWithIt()
    {
        var run = MenuRun.Boot(developer: true, before: (store, _) => store.Write(SaveKeys.PlayerCoins, 40));

        MenuRun.Menu.ADDcoins();

        Assert.Equal("99999", MenuRun.Menu.Coins.Content);
        Assert.Equal(99999, Settings.ReadInt(SaveKeys.PlayerCoins, 0));
        // The label above changed before any step; these steps let the reload pass, after which
        // the state must hold the saved balance too.
        run.Step(3);
        Assert.Equal(99999, run.State.PlayerCoins);
        Assert.Equal("99999", MenuRun.Menu.Coins.Content);
    }

    [Fact]
    public void WipeDeletesEveryKeyWhileTheCoinLabelKeepsTheOldBalance()
    {
        var run = MenuRun.Boot(developer: true, signs: new[] { 3 }, before: (store, _) =>
        {
            store.Write(SaveKeys.PlayerCoins, 300);
            store.Write(SaveKeys.UnlockLevel, 7);
        });
        run.State.CollectioncurNum = 2;

        MenuRun.Menu.RetGame();
        run.Step(2);

        foreach (var key in new[] { SaveKeys.PlayerCoins, SaveKeys.UnlockLevel, SaveKeys.Sign + 3, SaveKeys.UserPrivacy, SaveKeys.FirstPlay })
            Assert.False(Settings.Contains(key), key);
        // The key is gone, so this 1 is the fallback handed to ReadInt and not a saved level.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockLevel, 1));
        Assert.Equal(1, run.State.UnlockLevel);
        Assert.Equal(0, run.State.CollectioncurNum);
        // The wipe does not redraw the label, so it disagrees with the deleted balance even after
        // two steps.
        Assert.Equal("300", MenuRun.Menu.Coins.Content);
    }
}
