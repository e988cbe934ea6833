/*
 * Plays rewarded adverts through to their confirmation from the win screen and checks what is
 * granted, and that it is granted once. Loaded boots the game and makes sure an advert is held
 * before the screen opens; the tests then press a button's handler and run the host until the
 * outcome shows.
 */
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Screens;

/// <summary>The win screen's two advert buttons with a real advert watched to its end.</summary>
public class WinAdvertTests
{
    /// <summary>
    /// The log keeps growing during a run, so the count means something only against one taken
    /// earlier.
    /// </summary>
    private static int Confirmations(GameRun run) => run.Engine.Log.Entries.Count(e => e.Text.StartsWith("verify:", StringComparison.Ordinal));

    private static GameRun Loaded(Action<Platform.Storage.MemorySettingsStore>? keys = null)
    {
        var run = AdRun.Boot(keys: keys);
        run.Settle();
        Assert.NotNull(AdsManager.Instance.rewardAd);
        return run;
    }

    [Fact]
    public void TheSkinAdvertWatchedToItsEndGrantsTheOfferedSkinAndLeavesForTheStartScreen()
    {
        var run = Loaded(store =>
        {
            store.Write(SaveKeys.LvlSkinReward, 100);
            WinScreen.LockAllSkinsBut(store, 5, 13);
        });
        var panel = run.Open();
        // The offer may be skin 5 or 13, so the checks below work from whichever was drawn and
        // expect the other to stay locked.
        int offered = panel.skinList[panel.luckyNum];

        panel.OpenSBoxAD();
        Assert.True(run.Host.RunUntil(() => !panel.SceneObject.IsActive, 900), "the skin was never granted");

        Assert.Equal("N|1", Settings.ReadString(SaveKeys.PlayerSkin + offered, ""));
        Assert.Equal("N|0", Settings.ReadString(SaveKeys.PlayerSkin + (offered == 5 ? 13 : 5), "N|0"));
        Assert.Equal(0, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
        Assert.Equal(offered, Settings.ReadInt(SaveKeys.CurMowerSkin, -1));
        Assert.Equal(0, WinScreen.Coins);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
    }

    [Fact]
    public void TheCoinBoxPaysOnceEvenWhenItsAdvertIsWatchedToTheEnd()
    {
        var run = Loaded();
        var panel = run.Open(2);
        int confirmations = Confirmations(run);

        panel.OpenMBoxAD();
        // The 150 coins are paid on the press, before the advert has ended. A second payment on
        // confirmation would make 300.
        Assert.Equal(150, WinScreen.Coins);
        // Waiting for the confirmation and for the used advert to be dropped gives a late payment
        // its chance to appear before the balance is read again.
        Assert.True(run.Host.RunUntil(() => Confirmations(run) > confirmations && AdsManager.Instance.rewardAd is null, 900), "the advert never confirmed");
        run.Step(5);

        Assert.Equal(150, WinScreen.Coins);
        Assert.Equal(150, run.State.PlayerCoins);
    }
}
