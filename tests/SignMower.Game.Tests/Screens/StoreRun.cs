using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

/// <summary>Reaching the mower store as a player does: the menus, then the menu's store button.</summary>
public static class StoreRun
{
    public static GameRun Boot(Action<MemorySettingsStore>? keys = null, ulong seed = 1)
    {
        var run = GameRun.Start((store, _) =>
        {
            store.Write(SaveKeys.UserPrivacy, 1);
            store.Write(SaveKeys.FirstPlay, 1);
            keys?.Invoke(store);
        }, seed);
        run.Step();
        return run;
    }

    /// <summary>Presses the menu's store button and returns the store.</summary>
    public static MowerStore OpenStore(this GameRun run)
    {
        run.Click(MenuRun.Menu.MowerStoreBtn.Transform);
        return Assert.IsType<MowerStore>(MenuRun.Top);
    }

    public static void Close(this GameRun run, MowerStore store)
    {
        run.Click(store.Transform.Find("Card/CloseButton")!);
        Assert.IsNotType<MowerStore>(MenuRun.Top);
    }

    public static int Coins => Settings.ReadInt(SaveKeys.PlayerCoins, 0);

    public static string Skin(int n) => Settings.ReadString(SaveKeys.PlayerSkin + n, UnlockItem.NewLocked);

    public static string Model(int k) => Settings.ReadString(SaveKeys.PlayerModel + k, UnlockItem.OfferedLocked);

    /// <summary>Every skin seen and unlocked except <paramref name="locked"/>.</summary>
    public static void LockOnly(MemorySettingsStore store, params int[] locked)
    {
        for (int n = 0; n < 16; n++)
        {
            if (!locked.Contains(n)) store.Write(SaveKeys.PlayerSkin + n, UnlockItem.SeenUnlocked);
        }
    }

    /// <summary>The toast line's text and whether it is showing.</summary>
    public static string Toast => Opening.Toast.text.Content;

    /// <summary>Waits until the SDK has started and the first adverts are held, so the store's adverts really play.</summary>
    public static void WaitForAdverts(this GameRun run)
    {
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)), "the SDK never finished initialising");
        run.Settle();
        Assert.NotNull(AdsManager.Instance.rewardAd);
    }

    /// <summary>Presses an advert button of the store and lets the rewarded video play to its confirmation; the next one is loaded after.</summary>
    public static void WatchToTheEnd(this GameRun run, Transform button)
    {
        int before = Confirmations(run);
        run.Click(button);
        Assert.True(run.Host.RunUntil(() => Confirmations(run) > before && AdsManager.Instance.rewardAd is null, 900), "the advert never confirmed");
        run.Settle();
        run.Step();
    }

    private static int Confirmations(GameRun run) => run.Engine.Log.Entries.Count(e => e.Text.StartsWith("verify:", StringComparison.Ordinal));

    public static Transform Badge(MowerStore store, int k) => store.models[k - 1].GetChild(3);

    public static string BadgeText(MowerStore store, int k) => Badge(store, k).GetChild(0).SceneObject.Get<Text>()!.Content;
}
