/*
 * Tests the win screen: its stars, coin rewards, the bar that fills towards a new skin, the skin
 * offer and the way back to the menu. A test boots with chosen saved values, opens the panel with
 * a number of flowers left, calls the panel's button methods directly and advances frames or the
 * clock. The saved bar decides the form of the screen: below 100 it offers coins, while at 100 it
 * offers a locked skin, if there is one, as a preview. An advert's skin reward arrives as a flag
 * on the shared game state, which the test raises and the next frame consumes.
 */
using System.Numerics;
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Screens;

public class GameWinPanelTests
{
    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    private static bool[] StarsShown(GameWinPanel panel) => panel.StarsShow.Select(s => s.IsActive).ToArray();

    /// <summary>
    /// The caption is child 0 of the plain button; child 1 is its coin tag. The tests depend on
    /// this order of children.
    /// </summary>
    private static string Caption(GameWinPanel panel) => panel.BtnReward.Transform.GetChild(0).SceneObject.Get<Text>()!.Content;

    /// <summary>
    /// Moves on by clock time and not by a frame count, for effects that are timed in seconds.
    /// </summary>
    private static void Skip(GameRun run, float seconds) => run.RunToTime(run.Engine.Clock.Seconds + seconds);

    /// <summary>
    /// The advert amount is three times the plain one, so two flowers give 50 and 150. With no
    /// flower left no star shows, yet the one-star 20 is still paid.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "+80", "+240", 80)]
    [InlineData(2, 2, "+50", "+150", 50)]
    [InlineData(1, 1, "+20", "+60", 20)]
    [InlineData(0, 0, "+20", "+60", 20)]
    public void StarsAndRewardsFollowTheFlowersLeftAndThePlainButtonPaysThemOnce(int flowers, int stars, string plain, string advert, int paid)
    {
        var run = WinScreen.Boot();
        var panel = run.Open(flowers);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars).ToArray(), StarsShown(panel));
        Assert.Equal(plain, panel.RewardTXT.Content);
        Assert.Equal(advert, panel.Reward3TXT.Content);

        panel.OpenMBoxNormal();
        // The second press stands for a double tap and must add nothing.
        panel.OpenMBoxNormal();

        Assert.Equal(paid, WinScreen.Coins);
        Assert.Equal(paid, Info.PlayerCoins);
    }

    [Fact]
    public void TheStarsPopInOneAfterAnother()
    {
        var run = WinScreen.Boot();
        var panel = run.Open();
        float Scale(int i) => panel.StarsShow[i].Transform.LocalScale.X;

        // At 0.45 seconds the first star is past half its size while the third has not begun; one
        // second later the three are at full size, to three decimals.
        Skip(run, 0.45f);
        Assert.True(Scale(0) > 0.5f);
        Assert.Equal(0f, Scale(2));
        Skip(run, 1f);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1f, Scale(i), 3));
    }

    [Fact]
    public void ALevelSkippedAfterAThreeStarWinShowsNoStarAndPaysTheOneStarReward()
    {
        var run = WinScreen.Boot();
        // The three-star win comes first so that stars or a reward left over from it would show up
        // in the second opening.
        run.Open(3).OpenMBoxNormal();
        Assert.Equal(80, WinScreen.Coins);

        var panel = run.Open(0);
        Assert.Equal(new[] { false, false, false }, StarsShown(panel));
        Assert.Equal("+20", panel.RewardTXT.Content);

        panel.OpenMBoxAD();
        // The first win's 80 plus three times the one-star 20 gives 140.
        Assert.Equal(80 + 60, WinScreen.Coins);
    }

    [Fact]
    public void TheCoinAdvertPaysAtOnceOnlyOnceAsksForTheVideoAndLeaves()
    {
        var run = WinScreen.Boot();
        var panel = run.Open(2);
        int requests = AdsManager.Instance.RewardRequests;

        panel.OpenMBoxAD();
        panel.OpenMBoxAD();

        // Two flowers earn 50, tripled to 150, and the second press adds neither coins nor another
        // request.
        Assert.Equal(150, WinScreen.Coins);
        Assert.Equal(requests + 1, AdsManager.Instance.RewardRequests);
        // The box paid already: the video it asks for carries no reward choice, so its confirmation pays nothing.
        Assert.Equal(AdsManager.NoReward, Info.CurEconomic);
        // Single also proves that the second press tracked no second click.
        var click = ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls.Single(c => c.Method == "Track");
        Assert.Equal("#ADClick", click.Arguments[0]);
        Assert.Equal(("#AD_ShowLocation", (object)"GameCoinsX3"), Failures.OnlyProperty((string)click.Arguments[1]));
        Assert.False(panel.SceneObject.IsActive);
    }

    [Fact]
    public void TheBarGrowsByThreeThousandthsAFrameWithItsPercentageAndStopsAtTheSavedValue()
    {
        var run = WinScreen.Boot(store => store.Write(SaveKeys.LvlSkinReward, 40));
        var panel = run.Open();
        Assert.True(panel.unlocking);
        // The saved 40 is a percentage, and the bar works with the fraction 0.4.
        Assert.Equal(0.4f, panel.filln);
        Assert.Equal(GameWinPanel.FillingColor, panel.skinUnlock.Color);

        float start = panel.skinUnlock.Fill;
        run.Step(10);
        // Ten frames add 0.03, measured from the fill after opening because opening may already
        // have run some frames.
        Assert.Equal(start + 10 * 0.003f, panel.skinUnlock.Fill, 4);
        Assert.Equal((int)MathF.Floor(panel.skinUnlock.Fill * 100f) + "%", panel.numUnlock.Content);

        // From empty the bar needs 134 steps, as 133 × 0.003 = 0.399 falls short and 134 × 0.003 =
        // 0.402 passes 0.4. That fits in 200 frames and explains the upper bound of 0.403: the
        // last step may overshoot by less than one step.
        Assert.True(run.Host.RunUntil(() => !panel.unlocking, 200));
        Assert.InRange(panel.skinUnlock.Fill, 0.4f, 0.403f);
        Assert.Equal("40%", panel.numUnlock.Content);
        Assert.Equal(40, Settings.ReadInt(SaveKeys.LvlSkinReward, 0));
        Assert.False(panel.skinModel.SceneObject.IsActive);
        Assert.False(panel.BtnSkinGift.IsActive);
    }

    [Fact]
    public void AnEmptyBarShowsAQuestionMark()
    {
        var run = WinScreen.Boot();
        var panel = run.Open();

        Assert.Equal(0f, panel.skinUnlock.Fill);
        Assert.Equal("?", panel.numUnlock.Content);
        Assert.False(panel.unlocking);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1f)]
    public void ThePlainButtonComesAfterItsDelay(bool allUnlocked, float delay)
    {
        var run = WinScreen.Boot(store => store.Write(SaveKeys.UnlockAllSkin, allUnlocked ? 1 : 0));
        // Read before opening, because the delay counts from there and opening itself may use up
        // time.
        float opened = run.Engine.Clock.Seconds;
        var panel = run.Open();
        if (allUnlocked) Assert.Equal("已解锁全部皮肤", panel.numUnlock.Content);

        // Checked 0.05 seconds on either side of the delay, which leaves room for the frame
        // length.
        run.RunToTime(opened + delay - 0.05f);
        Assert.False(panel.BtnReward.IsActive);
        run.RunToTime(opened + delay + 0.05f);
        Assert.True(panel.BtnReward.IsActive);
        Assert.True(panel.BtnADReward.IsActive);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(100)]
    public void TheButtonsCoinTagStandsInsideItBesideItsCaptionAndTheCardHoldsWhatItShows(int bar)
    {
        var run = WinScreen.Boot(store => store.Write(SaveKeys.LvlSkinReward, bar));
        var panel = run.Open();
        Assert.True(run.Host.RunUntil(() => panel.BtnReward.IsActive, 300), "the plain button never came");
        // The extra frames let the button come to rest before its rectangle is measured.
        run.Step(60);

        static Rect On(Transform t) => ((UiRect)t).ScreenRect;
        var button = On(panel.BtnReward.Transform);
        var caption = On(panel.BtnReward.Transform.GetChild(0));
        var tag = panel.BtnReward.Transform.GetChild(1);
        // A full bar puts the skin advert button in the place of the coin advert button, so the
        // plain button is compared with the one in use.
        var advert = On((bar == 100 ? panel.BtnSkinGift : panel.BtnADReward).Transform);
        Assert.False(Overlap(button, advert), $"the plain button {button} overlaps the advert button {advert}");
        Assert.True(Inside(caption, button));
        if (bar == 100)
        {
            Assert.False(tag.SceneObject.IsActive);
            // Without the coin tag the caption takes up the whole button.
            Assert.Equal(button, caption);
        }
        else
        {
            Assert.True(tag.SceneObject.IsActive);
            Assert.True(Inside(On(tag), button), $"the coin tag {On(tag)} hangs out of the button {button}");
            Assert.False(Overlap(On(tag), caption), $"the coin tag {On(tag)} covers the caption {caption}");
        }

        // The card is no taller than what it shows, and holds it: the bar with its caption, or the skin.
        var card = On(panel.skinBG.Transform.Parent!);
        // With a full bar the skin model replaces the bar and its caption, so the card is measured
        // against whichever is shown.
        var shown = bar == 100
            ? On(panel.skinModel.Transform)
            : Union(On(panel.numUnlockSign.Transform.Parent!), On(panel.skinBG.Transform.Find("Steps")!));
        Assert.True(Inside(shown, card));
        // Reference pixels (the test's screen is the 1080 x 1920 reference): a margin, not an empty band.
        Assert.InRange(card.YMax - shown.YMax, 5f, 120f);
        Assert.InRange(shown.YMin - card.YMin, 5f, 120f);
    }

    /// <summary>
    /// The strict comparisons mean that rectangles which merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>
    /// Allows 0.01 on each side, so rounding in the layout does not fail an exact fit.
    /// </summary>
    private static bool Inside(Rect a, Rect b) =>
        a.XMin >= b.XMin - 0.01f && a.XMax <= b.XMax + 0.01f && a.YMin >= b.YMin - 0.01f && a.YMax <= b.YMax + 0.01f;

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromEdges(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    [Fact]
    public void AFullBarOffersALockedSkinAsAPreviewAndRevealsItWhenFilled()
    {
        var run = WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.LvlSkinReward, 100);
            store.Write(SaveKeys.CurMowerSkin, -2);
            // Read the helper's name with care: the skins listed are the ones left locked, and the
            // others are unlocked. Here skin 6 is the sole candidate, which makes the offer
            // predictable.
            WinScreen.LockAllSkinsBut(store, 6);
        });
        var panel = run.Open();

        // The stored bar is emptied on opening, before the player takes or refuses the skin, so
        // the offer is used up either way.
        Assert.Equal(0, Settings.ReadInt(SaveKeys.LvlSkinReward, -1));
        Assert.Equal(new List<int> { 6 }, panel.skinList);
        Assert.True(panel.giveUpUnlock);
        Assert.Equal("放弃", Caption(panel));
        Assert.False(panel.BtnReward.Transform.GetChild(1).SceneObject.IsActive);
        Assert.True(panel.BtnSkinGift.IsActive);
        Assert.False(panel.BtnADReward.IsActive);
        Assert.True(panel.UnlockFire.IsActive);
        // The preview is written to the save as the current skin, which is why giving up has to
        // restore the earlier choice.
        Assert.Equal(6, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));
        Assert.Same(MowerStyle.Instance.mowerBodyTex[6], panel.mowerBody.Texture);
        Assert.False(Info.OnModelRotate);

        // A full bar takes about 334 frames at 0.003 each, so 400 is enough.
        Assert.True(run.Host.RunUntil(() => !panel.unlocking, 400));
        Assert.True(panel.skinModel.SceneObject.IsActive);
        Assert.False(panel.skinBG.SceneObject.IsActive);
        Assert.False(panel.numUnlock.SceneObject.IsActive);
        // Rotation was off while the bar filled and is turned on once the model is revealed.
        Assert.True(Info.OnModelRotate);
        Assert.Equal(0f, panel.skinUnlock.Fill);
        Skip(run, 0.2f);
        Assert.Equal(0f, panel.skinUnlock.Color.A);
    }

    [Fact]
    public void GivingTheOfferUpPaysThePlainRewardAndPutsBackTheLookAndTheStoredChoice()
    {
        var run = WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.LvlSkinReward, 100);
            store.Write(SaveKeys.CurMowerSkin, 3);
            WinScreen.LockAllSkinsBut(store, 9, 12);
        });
        var style = MowerStyle.Instance;
        // Captured before opening, since the preview repaints the shared mower materials. Tuples
        // compare by value, so one check covers the texture and both colours.
        var look = (style.mowerBody.Texture, style.mowerBody.Color, style.mowerOther.Color);
        var panel = run.Open(2);
        // Opening has already stored 9 or 12 as the preview; without this check the restore below
        // could pass with nothing to restore.
        Assert.NotEqual(3, Settings.ReadInt(SaveKeys.CurMowerSkin, 3));

        panel.OpenMBoxNormal();

        Assert.Equal(50, WinScreen.Coins);
        Assert.Equal(look, (style.mowerBody.Texture, style.mowerBody.Color, style.mowerOther.Color));
        Assert.Equal(3, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));
        Assert.Empty(panel.skinList);
        // The number after the bar sign tells locked (0) from unlocked (1). The fallback is the
        // locked text, so a missing key passes as locked too.
        Assert.Equal("N|0", Settings.ReadString(SaveKeys.PlayerSkin + 9, "N|0"));
        Assert.Equal("N|0", Settings.ReadString(SaveKeys.PlayerSkin + 12, "N|0"));

        // Given up before the bar was full: the next win fills from empty.
        Settings.Write(SaveKeys.LvlSkinReward, 20);
        panel = run.Open();
        run.Step(10);
        Assert.True(panel.unlocking);
        // Ten frames from empty reach about 0.03. A fill left over from the refused offer would
        // fall outside this range.
        Assert.InRange(panel.skinUnlock.Fill, 0.02f, 0.04f);
    }

    [Fact]
    public void TakingTheLastLockedSkinUnlocksItPaysNothingAndTheNextWinSaysAllAreUnlocked()
    {
        var run = WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.LvlSkinReward, 100);
            WinScreen.LockAllSkinsBut(store, 11);
        });
        var panel = run.Open();
        // Asking for the skin advert merely records the choice; the panel stays open until the
        // confirmation flag arrives.
        panel.OpenSBoxAD();
        Assert.Equal(EconomicSystem.UnlcokSkin, Info.CurEconomic);
        Assert.True(panel.SceneObject.IsActive);

        // Raised by hand in place of the advert's callback; the next frame grants the skin and
        // clears the flag.
        Info.UNLOCKADREWWRD = true;
        run.Step();

        Assert.False(Info.UNLOCKADREWWRD);
        Assert.Equal("N|1", Settings.ReadString(SaveKeys.PlayerSkin + 11, ""));
        // Skin 11 was the last locked one, so taking it also sets the mark that the next opening
        // reads.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
        Assert.Equal(11, Settings.ReadInt(SaveKeys.CurMowerSkin, 0));
        Assert.Equal(0, WinScreen.Coins);
        Assert.False(panel.SceneObject.IsActive);
        Assert.Equal("新皮肤已解锁！", Steering.Opening.Toast.text.Content);

        float opened = run.Engine.Clock.Seconds;
        panel = run.Open();
        run.RunToTime(opened + 1.05f);
        Assert.True(panel.BtnReward.IsActive);
        Assert.Equal("已解锁全部皮肤", panel.numUnlock.Content);
        Assert.False(panel.skinModel.SceneObject.IsActive);
    }

    [Fact]
    public void AFullBarWithNoLockedSkinLeftIsTreatedAsEverySkinUnlocked()
    {
        var run = WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.LvlSkinReward, 100);
            // With no number given no skin stays locked, although the key that says so has not
            // been set.
            WinScreen.LockAllSkinsBut(store);
        });
        float opened = run.Engine.Clock.Seconds;
        var panel = run.Open();

        Assert.Equal("已解锁全部皮肤", panel.numUnlock.Content);
        Assert.False(panel.giveUpUnlock);
        Assert.False(panel.BtnSkinGift.IsActive);
        Assert.True(panel.BtnADReward.IsActive);
        Assert.Equal("确定", Caption(panel));
        // Opening finds no candidate and stores the missing mark itself, so later wins take the
        // shorter one-second path.
        Assert.Equal(1, Settings.ReadInt(SaveKeys.UnlockAllSkin, 0));
        run.RunToTime(opened + 1.05f);
        Assert.True(panel.BtnReward.IsActive);
    }

    [Fact]
    public void ASkinConfirmationWithNoOfferOpenGrantsNothingAndKeepsTheScreen()
    {
        var run = WinScreen.Boot();
        var panel = run.Open();

        // The bar is not full here, so no skin is on offer. The flag must still be consumed, or it
        // would grant a later offer without its advert.
        Info.UNLOCKADREWWRD = true;
        run.Step();

        Assert.False(Info.UNLOCKADREWWRD);
        Assert.True(panel.SceneObject.IsActive);
        Assert.All(Enumerable.Range(0, 16), n => Assert.Equal("N|0", Settings.ReadString(SaveKeys.PlayerSkin + n, "N|0")));
    }

    public enum Way { Plain, CoinAdvert, SkinAdvert }

    [Theory]
    [InlineData(Way.Plain)]
    [InlineData(Way.CoinAdvert)]
    [InlineData(Way.SkinAdvert)]
    public void EveryWayOutTurnsTheCameraToTheMenuLoadsTheUnlockedLevelAndOpensTheStartScreen(Way way)
    {
        var run = WinScreen.Boot(store =>
        {
            store.Write(SaveKeys.UnlockLevel, 3);
            // The skin way needs a full bar, as without an offer the confirmation would neither
            // grant a skin nor leave the screen.
            if (way == Way.SkinAdvert) store.Write(SaveKeys.LvlSkinReward, 100);
        });
        var panel = run.Open();
        Assert.Equal(3, Info.curLevel);
        // Raised as the won level's sequence does, three seconds after the win.
        Info.UnlockLevel = 4;
        var analytics = (RecordingAnalytics)run.Engine.AnalyticsSdk;

        switch (way)
        {
            case Way.Plain: panel.OpenMBoxNormal(); break;
            case Way.CoinAdvert: panel.OpenMBoxAD(); break;
            case Way.SkinAdvert:
                // This way leaves on the frame after the confirmation, whereas the two coin ways
                // leave within the call.
                panel.OpenSBoxAD();
                Info.UNLOCKADREWWRD = true;
                run.Step();
                break;
        }

        Assert.Equal(GameStatc.MainUI, Info.gameStatc);
        Assert.Equal(4, Info.curLevel);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
        Assert.DoesNotContain(panel, GameFace.Face.uIManager.Stack);
        Assert.False(panel.SceneObject.IsActive);
        var update = analytics.Calls.Single(c => c.Method == "UpdateDeviceProperties");
        // The reported record is 3, the level just won, and not the newly unlocked 4.
        Assert.Equal(("#highest_level_record", (object)3), Failures.OnlyProperty((string)update.Arguments[0]));

        Skip(run, 0.85f);
        var camera = SignMower.Platform.Rendering.Camera.Player!.Transform;
        Assert.True(Vector3.Distance(MenuView.Position, camera.Position) < 1e-3f);
        // Compared as rotations, because different Euler angles can describe the same turn.
        Assert.True(Quaternions.AngleBetween(Quaternions.FromEuler(MenuView.Angles), camera.Rotation) < 0.5f);
    }
}
