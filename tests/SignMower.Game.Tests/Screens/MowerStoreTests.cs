/*
 * Drives the mower store through a booted game: a test seeds the save in the Boot callback, opens
 * the store, clicks real buttons and then reads the outcome from the saved settings, the toast,
 * the store's lists and its labels. Skins are bought with coins, models by watching adverts, and
 * both end up as saved marks such as "N|1", where the letter turns to Y once the item is seen and
 * the digit to 1 once it is unlocked. The save has to be seeded before the store opens, since what
 * is on offer is worked out from it. MowerStyle and the run's State are read to see that a choice
 * reached the mower.
 */
using SignMower.Content;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class MowerStoreTests
{
    /// <summary>
    /// UnlockBtn is ordered like the tabs: index 0 buys on the skin page and index 1 on the model
    /// page.
    /// </summary>
    private static Transform SkinUnlockBtn(MowerStore store) => store.UnlockBtn[0].Transform;

    private static Transform ModelUnlockBtn(MowerStore store) => store.UnlockBtn[1].Transform;

    /// <summary>
    /// The model unlock button and the model rows belong to the second tab, so a test has to come
    /// through here before it clicks them.
    /// </summary>
    private static void ModelTab(GameRun run, MowerStore store) => run.Click(store.Transform.Find("Card/Tab1")!);

    [Fact]
    public void AFreshStoreOffersEverySkinAndBothModelsWithEveryItemLockedAndTheBalanceShown()
    {
        var run = StoreRun.Boot(store => store.Write(SaveKeys.PlayerCoins, 1234));
        var store = run.OpenStore();
        run.Step();

        Assert.Equal(Enumerable.Range(0, 16), store.skinList);
        Assert.Equal(new[] { 1, 2 }, store.modelList);
        // A locked row shows its "new" badge and its "Unlock" cover together; the badge alone does
        // not mean that the item is owned.
        Assert.All(store.skines, item =>
        {
            Assert.False(item.SceneObject.Get<Button>()!.Responds);
            Assert.True(item.Find("new")!.SceneObject.IsActive);
            Assert.True(item.Find("Unlock")!.SceneObject.IsActive);
        });
        // Model 0 is the one owned from the start and is reached through the content node, because
        // store.models begins with model 1: models[0] is model 1 and models[1] is model 2.
        Assert.True(store.modelcontent.GetChild(0).GetChild(0).SceneObject.Get<Button>()!.Responds);
        Assert.False(store.models[0].SceneObject.Get<Button>()!.Responds);
        Assert.Equal("0/3", StoreRun.BadgeText(store, 1));
        Assert.Equal("0/5", StoreRun.BadgeText(store, 2));
        Assert.Equal("1234", store.BalanceCoins.Content);
        Assert.Equal(1, Settings.ReadInt(SaveKeys.PlayerModel + 0, 0));
        Assert.True(store.ADAdd.IsActive);
    }

    /// <summary>
    /// One coin below the price of 600 is the highest balance that must still be refused, on the
    /// skin page and on the model page alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With599CoinsBothUnlocksSayTheFragmentsAreShortAndNothingChanges(bool skin)
    {
        var run = StoreRun.Boot(store => store.Write(SaveKeys.PlayerCoins, 599));
        var store = run.OpenStore();
        if (!skin) ModelTab(run, store);

        run.Click(skin ? SkinUnlockBtn(store) : ModelUnlockBtn(store));

        Assert.Equal("碎片不够！", StoreRun.Toast);
        Assert.Equal(599, StoreRun.Coins);
        Assert.Equal(16, store.skinList.Count);
        Assert.Equal(2, store.modelList.Count);
        Assert.All(Enumerable.Range(0, 16), n => Assert.Equal("N|0", StoreRun.Skin(n)));
        // Models are stored as seen but locked from the start, even in the skin case, where the
        // model tab is never opened.
        Assert.Equal("Y|0", StoreRun.Model(1));
    }

    [Fact]
    public void With600CoinsASkinUnlockSpendsThemAllUnlocksTheSkinWithItsBadgeAndScrollsToItsPage()
    {
        // Skin 12 alone on offer, so the draw must take it: it sits on the second page.
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 600);
            StoreRun.LockOnly(store, 12);
        });
        var store = run.OpenStore();
        var pages = store.ViewContents[0].Get<ScrollView>()!;
        // Page numbers count from 0, so the later value 1 is the second page; this check makes
        // sure that the unlock did the scrolling.
        Assert.Equal(0, pages.CurrentPage);

        run.Click(SkinUnlockBtn(store));

        Assert.Equal(0, StoreRun.Coins);
        Assert.Equal("N|1", StoreRun.Skin(12));
        var item = store.skines[12];
        Assert.True(item.Find("new")!.SceneObject.IsActive);
        Assert.False(item.Find("Unlock")!.SceneObject.IsActive);
        Assert.True(item.SceneObject.Get<Button>()!.Responds);
        Assert.Equal(1, pages.CurrentPage);
        // The saved coins are checked right after the click, but the two balance labels only after
        // 40 frames, which gives them time to catch up with the save.
        run.Step(40);
        Assert.Equal("0", store.BalanceCoins.Content);
        Assert.Equal("0", store.Transform.Find("Card/Balance/Shown")!.SceneObject.Get<Text>()!.Content);
    }

    /// <summary>
    /// The balance of 1200 pays for exactly two unlocks at 600. Three seeds are tried because the
    /// unlock draws from the list: with skins 4 and 9 on offer, 4 has to come first under each of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(7UL)]
    [InlineData(42UL)]
    public void WithTwoSkinsOnOfferTheUnlockTakesTheFirstAndOnlyTheNextTakesTheSecond(ulong seed)
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 1200);
            StoreRun.LockOnly(store, 4, 9);
        }, seed);
        var store = run.OpenStore();

        run.Click(SkinUnlockBtn(store));
        Assert.Equal("N|1", StoreRun.Skin(4));
        Assert.Equal("N|0", StoreRun.Skin(9));
        // Skin 9 is still locked here, so the flag that says all skins are unlocked must not be
        // set yet.
        Assert.Equal(0, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));

        run.Click(SkinUnlockBtn(store));
        Assert.Equal("N|1", StoreRun.Skin(9));
        Assert.Equal(0, StoreRun.Coins);
    }

    /// <summary>
    /// The first click costs 600, which takes 5000 to 4400, and sets the flag because skin 15 was
    /// the last one locked. The second click meets the flag and must leave the 4400 alone.
    /// </summary>
    [Fact]
    public void UnlockingTheLastSkinSetsTheFlagAndFromThenOnTheUnlockRefusesWithoutCharging()
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 5000);
            StoreRun.LockOnly(store, 15);
        });
        var store = run.OpenStore();

        run.Click(SkinUnlockBtn(store));
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
        Assert.Equal(4400, StoreRun.Coins);

        run.Click(SkinUnlockBtn(store));
        Assert.Equal("你已解锁全部皮肤！", StoreRun.Toast);
        Assert.Equal(4400, StoreRun.Coins);
    }

    /// <summary>
    /// An empty offer and the saved flag are separate reasons to refuse, each with its own toast.
    /// Here LockOnly gets no numbers, so nothing is left to draw while the flag is unset, and the
    /// balance must stay at 5000.
    /// </summary>
    [Fact]
    public void WithNoSkinOnOfferButNoFlagTheSkinUnlockRefusesBeforeCharging()
    {
        var run = StoreRun.Boot(store =>
        {
            store.Write(SaveKeys.PlayerCoins, 5000);
            StoreRun.LockOnly(store);
        });
        var store = run.OpenStore();

        run.Click(SkinUnlockBtn(store));

        Assert.Equal("暂无可解锁皮肤！", StoreRun.Toast);
        Assert.Equal(5000, StoreRun.Coins);
    }

    [Fact]
    public void TappingANewSkinPutsItOnAndMarksItSeenHidingItsBadge()
    {
        // NewUnlocked is the state between buying and first wearing: the row can be clicked but
        // still carries its badge. The tap moves the saved mark on to "Y|1".
        var run = StoreRun.Boot(store => store.Write(SaveKeys.PlayerSkin + 5, UnlockItem.NewUnlocked));
        var store = run.OpenStore();
        var item = store.skines[5];
        Assert.True(item.Find("new")!.SceneObject.IsActive);

        run.Click(item);

        Assert.Equal("Y|1", StoreRun.Skin(5));
        Assert.False(item.Find("new")!.SceneObject.IsActive);
        Assert.Equal(5, Settings.ReadInt(SaveKeys.CurMowerSkin, -1));
        Assert.Same(MowerStyle.Instance.mowerBodyTex[5], MowerStyle.Instance.mowerBody.Texture);
    }

    [Fact]
    public void ALockedSkinDoesNotRespondAndAPresetAppliesWithoutTouchingTheList()
    {
        var run = StoreRun.Boot();
        var store = run.OpenStore();

        run.Click(store.skines[2]);
        Assert.Equal("N|0", StoreRun.Skin(2));
        // The fallback -1 is also the number of the first preset, so this proves that skin 2 was
        // not stored, not that the key is missing.
        Assert.Equal(-1, Settings.ReadInt(SaveKeys.CurMowerSkin, -1));

        run.Click(store.Transform.Find("Card/SkinPage/Presets/Preset3")!);
        // Presets share the key with the skins but use negative numbers. The fallback is 0 here,
        // so reading -3 means that the click really wrote it.
        Assert.Equal(-3, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));
        Assert.Equal(MowerStyle.HexToColor("0C910000"), MowerStyle.Instance.mowerOther.Color);
    }

    [Fact]
    public void AModelNeedingThreeAdvertsUnlocksAfterThreeAdvertsWatchedToTheEnd()
    {
        var run = StoreRun.Boot();
        // Adverts load some time after the start. Without this wait a click would find none ready,
        // which is the case another test covers.
        run.WaitForAdverts();
        var store = run.OpenStore();
        ModelTab(run, store);
        var analytics = (RecordingAnalytics)run.Engine.AnalyticsSdk;
        Assert.Equal("0/3", StoreRun.BadgeText(store, 1));

        for (int watched = 1; watched <= 3; watched++)
        {
            run.WatchToTheEnd(StoreRun.Badge(store, 1));
            // The model being paid for is held in StoreModelID only while its advert is pending.
            // If it stayed set, a later reward could be counted towards the wrong model.
            Assert.Equal(-1, run.State.StoreModelID);
            Assert.False(run.State.UPDATESTATC);
            // The third advert hides the badge instead of showing "3/3", so its text is compared
            // for the first two only.
            if (watched < 3) Assert.Equal(watched + "/3", StoreRun.BadgeText(store, 1));
        }

        Assert.False(StoreRun.Badge(store, 1).SceneObject.IsActive);
        Assert.True(store.models[0].SceneObject.Get<Button>()!.Responds);
        Assert.Equal("Y|1", StoreRun.Model(1));
        // Progress is kept per model: three adverts for model 1 leave model 2 at "0/5", and as
        // model 2 is still locked the flag for all models stays 0.
        Assert.Equal("0/5", StoreRun.BadgeText(store, 2));
        Assert.Equal(0, Settings.ReadInt(SaveKeys.UnlockAllModel, 0));
        // Other analytics calls may be recorded during the run, so the list is narrowed to Track,
        // with one entry expected per advert click.
        var clicks = analytics.Calls.Where(c => c.Method == "Track").ToList();
        Assert.Equal(3, clicks.Count);
        Assert.All(clicks, c => Assert.Equal("{\"#AD_ShowLocation\":\"StoreModelUnlock\"}", c.Arguments[1]));
    }

    [Fact]
    public void TheCoinAdvertWatchedToItsEndPaysTheStoresRewardAndTheClickIsRecorded()
    {
        var run = StoreRun.Boot();
        run.WaitForAdverts();
        var store = run.OpenStore();

        run.WatchToTheEnd(store.ADAdd.Transform);

        // The label's +300, whatever the win screen's two-star advert pays.
        Assert.Equal(300, StoreRun.Coins);
        // The coins are saved as soon as the advert ends, while the label needs one more frame to
        // follow.
        run.Step();
        Assert.Equal("300", store.BalanceCoins.Content);
        var click = ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls.Single(c => c.Method == "Track");
        Assert.Equal("#ADClick", click.Arguments[0]);
        Assert.Equal("{\"#AD_ShowLocation\":\"StoreAddCoins150\"}", click.Arguments[1]);
        Assert.Equal("+300", store.ADAdd.Transform.Find("Amount/Text")!.SceneObject.Get<Text>()!.Content);
    }

    [Fact]
    public void WithNoAdvertLoadedTheCoinAdvertStillRecordsTheClickAndPaysNothing()
    {
        var run = StoreRun.Boot();
        var store = run.OpenStore();
        // Starting the game may already have asked for adverts, so the count is taken now and the
        // click is judged by the difference.
        int requests = AdsManager.Instance.RewardRequests;

        run.Click(store.ADAdd.Transform);

        // The purpose of the advert is noted and a new one requested even though none can be
        // shown; coins come only with a finished advert.
        Assert.Equal(EconomicSystem.ADVideoRewards_Store, run.State.CurEconomic);
        Assert.Equal(requests + 1, AdsManager.Instance.RewardRequests);
        Assert.Single(((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls, c => c.Method == "Track");
        Assert.Equal(0, StoreRun.Coins);
    }

    [Fact]
    public void TheModelTabHidesTheCoinAdvertAndChoosingAModelPutsItOnTheMowerAndThePreview()
    {
        var run = StoreRun.Boot(store => store.Write(SaveKeys.PlayerModel + 2, UnlockItem.NewUnlocked));
        var store = run.OpenStore();
        ModelTab(run, store);
        Assert.False(store.ADAdd.IsActive);
        Assert.False(store.ViewContents[0].IsActive);
        Assert.True(store.UnlockBtn[1].IsActive);

        run.Click(store.models[1]);

        Assert.Equal(2, Settings.ReadInt(SaveKeys.PlayerMowerCur, 0));
        Assert.Equal(2, run.State.MowerType);
        var preview = SceneObject.Find(SkinPreviewStage.ModelsName)!.Transform;
        // The children stand in model order, so the single true at index 2 is model 2. The same
        // order holds for the mower on the lawn, and both have to switch together.
        Assert.Equal(new[] { false, false, true }, preview.Children.Select(c => c.SceneObject.IsActive));
        Assert.Equal(new[] { false, false, true }, Opening.Mower.Get<MowerControl>()!.Mowers.Select(m => m.IsActive));
    }

    /// <summary>
    /// Reopening gives the same store object, so its lists live on between openings. If they were
    /// filled without being cleared first, an item would appear twice and change what the unlock
    /// can draw.
    /// </summary>
    [Fact]
    public void OpeningAndClosingTheStoreAgainAndAgainLeavesWhatTheUnlocksCanDraw()
    {
        var run = StoreRun.Boot(store =>
        {
            StoreRun.LockOnly(store, 1, 6, 11);
            store.Write(SaveKeys.PlayerModel + 2, UnlockItem.NewUnlocked);
        });
        var store = run.OpenStore();
        // Copies are needed: comparing the live list with itself would pass even if it had grown.
        var skins = store.skinList.ToList();
        var models = store.modelList.ToList();

        for (int i = 0; i < 3; i++)
        {
            run.Close(store);
            Assert.Same(store, run.OpenStore());
            Assert.Equal(skins, store.skinList);
            Assert.Equal(models, store.modelList);
        }
        Assert.Equal(new[] { 1, 6, 11 }, skins);
        Assert.Equal(new[] { 1 }, models);
    }

    [Fact]
    public void ThePreviewTurnsInTheStoreEvenAfterAWinScreenStoppedIt()
    {
        var run = StoreRun.Boot();
        // A win whose bar was not full leaves the turning off.
        run.State.OnModelRotate = false;
        var turntable = SceneObject.Find(SkinPreviewStage.ModelsName)!.Transform.Parent!;
        run.OpenStore();
        var before = turntable.Rotation;

        run.Step(10);

        // The turntable moves one degree a frame, so ten frames give 10 degrees. The angle is
        // compared to two decimals to allow for rounding in the quaternions.
        Assert.Equal(10f, Quaternions.AngleBetween(before, turntable.Rotation), 2);
    }
}
