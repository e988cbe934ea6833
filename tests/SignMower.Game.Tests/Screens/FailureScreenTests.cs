/*
 * Tests the ways out of a lost level, a fall off the land and the level gift: retrying, continuing
 * or skipping by advert, and collecting the coins. Levels are started and spoiled through the
 * helpers in Failures, and the panel's button is then pressed through the pointer. The checks
 * follow the result through the panel stack, the game state, the saved settings, the advert
 * request count and the tracked events. Retrying leads to a fresh level under the start screen,
 * while continuing keeps the level and the lives already lost.
 */
using SignMower.Content;
using SignMower.Game.Tests.Ads;
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Screens;

public class FailureScreenTests
{
    private static UIManager Ui => GameFace.Face.uIManager;

    /// <summary>
    /// Destroyed icons are left out, so the number is right even while they are still listed among
    /// the children.
    /// </summary>
    private static int Icons => Opening.Panel<GamePlayPanel>().Flowers.Children.Count(c => !c.SceneObject.IsDestroyed);

    /// <summary>Back on the start screen with the unlocked level freshly loaded and the camera over the menus.</summary>
    private static void AssertBackAtTheStartScreen(GameRun run, BasePanel left, int level)
    {
        Assert.False(left.SceneObject.IsActive);
        var top = Assert.IsType<StartPanel>(Ui.Stack.First());
        Assert.True(top.SceneObject.IsActive);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.Equal(level, run.State.curLevel);
        // The move was completed on the spot; the turn takes its half second.
        Assert.Equal(CameraSceneObjects.MenuPosition, Opening.MainCamera.Transform.Position);
        Assert.Equal(CameraSceneObjects.MenuPosition, MenuView.Position);
        Assert.Equal(CameraSceneObjects.MenuAngles, MenuView.Angles);
        // The main menu slides back in on the menus' state.
        Assert.True(MenuRun.MenuShown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void RetryingALostLevelReturnsToTheStartScreenWithTheLevelFreshAndRecordsTheLevelAsText(int level)
    {
        var run = Failures.Started(store => store.Write(SaveKeys.UnlockLevel, level));
        // Taken before the loss, as the number of weeds the reloaded level must have again.
        int weeds = run.State.WeedsNum;
        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();
        Assert.Same(fail, Ui.Stack.First());

        run.Press(fail, "RetryButton");

        AssertBackAtTheStartScreen(run, fail, level);
        // Despite its name the field counts down: it holds 3 on a fresh level, 2 after one flower
        // is hit and 0 when the level is lost.
        Assert.Equal(3, run.State.BadDestryed);
        Assert.Equal(weeds, LevelPlay.Weeds.Length);
        Assert.Equal(3, LevelPlay.Flowers.Length);
        Assert.Equal(level, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        // The level's number as a text, so the properties read {"#FailedLevel":"7"}; it is the last call.
        var last = run.Events()[^1];
        Assert.Equal(("#LevelFailed", "#FailedLevel"), (last.Event, last.Property));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.IsType<string>(last.Value));
        Assert.Equal(run.Events().Count, run.Analytics().Count(c => c.Method == nameof(IAnalyticsSdk.Track)));
    }

    [Fact]
    public void RetryingAfterAFallReloadsTheLevelFromScratchWithoutAnEvent()
    {
        var run = Failures.Started();
        // The flower is moved onto the mower instead of the mower being driven to it. This costs
        // one life, so the later check for 3 proves that the retry restored it.
        LevelPlay.Flowers[0].Transform.Position = LevelPlay.Driven.Position;
        run.Step(3);
        Assert.Equal(2, run.State.BadDestryed);
        // Removing weeds makes the level partly mown, so the full weed count and the proportion of
        // 1 below can come only from a reload.
        foreach (var w in LevelPlay.Weeds.Take(20)) EngineObject.Destroy(w);
        run.Step();
        run.FallOff();
        var falling = Failures.Shown<FallingFailPanel>();
        // Counted after the fall, so the comparison at the end covers the retry alone.
        int events = run.Events().Count;

        run.Press(falling, "RetryButton");
        run.Step();

        AssertBackAtTheStartScreen(run, falling, 1);
        Assert.Equal(3, run.State.BadDestryed);
        Assert.Equal(run.State.WeedsNum, LevelPlay.Weeds.Length);
        Assert.Equal(1f, run.State.weedsProportion);
        Assert.Equal(events, run.Events().Count);
    }

    [Fact]
    public void ContinuingAfterAFallGoesOnFromTheStartWithTheHudBackWhetherOrNotAnAdvertPlays()
    {
        var run = Failures.Started();
        LevelPlay.Flowers[0].Transform.Position = LevelPlay.Driven.Position;
        run.Step(3);
        run.FallOff();
        var hud = Opening.Panel<GamePlayPanel>();
        Assert.False(hud.SceneObject.IsActive);
        var falling = Failures.Shown<FallingFailPanel>();
        int requests = AdsManager.Instance.RewardRequests;
        // Read while the falling screen is still up: the mower is already back at the start point,
        // and continuing must not shift it.
        var start = LevelPlay.Driven.Position;

        run.Press(falling, "AdvertButton");

        Assert.False(falling.SceneObject.IsActive);
        Assert.DoesNotContain(falling, Ui.Stack);
        Assert.Same(hud, Ui.Stack.First());
        Assert.True(hud.SceneObject.IsActive);
        // Three lives less the flower hit before the fall: continuing gives no life back, unlike a
        // retry.
        Assert.Equal(2, Icons);
        Assert.Equal(GameStatc.Playing, run.State.gameStatc);
        Assert.Equal(EconomicSystem.ContinueLevel, run.State.CurEconomic);
        Assert.Equal(requests + 1, AdsManager.Instance.RewardRequests);
        Assert.Equal(("#ADClick", "#AD_ShowLocation", (object)"GameFailedContinue"), run.Events()[^1]);

        // No advert came: the level goes on from the start point and the joystick drives.
        Assert.Equal(start, LevelPlay.Driven.Position);
        // Pushing the stick upward drives along positive Z, and more than 0.2 of travel shows that
        // steering really works again.
        run.HoldStick(new System.Numerics.Vector2(0f, 100f));
        Assert.True(LevelPlay.Driven.Position.Z > start.Z + 0.2f);

        // A second fall in the same level opens the screen again and continuing brings the HUD back again.
        run.ReleaseStick();
        run.FallOff();
        Assert.False(hud.SceneObject.IsActive);
        run.Press(Failures.Shown<FallingFailPanel>(), "AdvertButton");
        Assert.True(hud.SceneObject.IsActive);
        Assert.Equal(2, Icons);
    }

    [Fact]
    public void TheEngineFallsQuietWhileTheFallingScreenStandsAndIdlesAgainWhenPlayGoesOn()
    {
        var run = Failures.Started();
        var steering = SceneObject.Find("TeachMove")!.Get<TeachMove>()!;
        run.HoldStick(new System.Numerics.Vector2(0f, 100f));
        Assert.True(Opening.EngineSound.IsPlaying);

        run.FallOff();
        // The stick is still held during these frames, so this checks that a held joystick does
        // not restart the engine sound; the release that follows must not bring the idle sound
        // either.
        run.Step(120);
        Assert.False(Opening.EngineSound.IsPlaying);
        run.Host.PointerUp();
        run.Step(2);
        Assert.False(Opening.EngineSound.IsPlaying);

        run.Press(Failures.Shown<FallingFailPanel>(), "AdvertButton");
        run.Step(2);
        Assert.True(Opening.EngineSound.IsPlaying);
        // The clip has to be the standing one, since the stick was released before play went on.
        Assert.Same(steering.stand, Opening.EngineSound.Clip);
    }

    [Fact]
    public void SkippingALostLevelHidesTheScreenAsksForTheAdvertAndItsRewardWinsTheLevel()
    {
        var run = Failures.Started();
        run.WaitLoaded();
        // Switched off before the press so that the click and the reward can be checked apart; the
        // reward is entered by hand further down.
        run.Network().Settings.AutoPlay = false;
        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();
        int requests = AdsManager.Instance.RewardRequests;

        run.Press(fail, "AdvertButton");

        Assert.False(fail.SceneObject.IsActive);
        Assert.Equal(EconomicSystem.JumpLevel, run.State.CurEconomic);
        Assert.Equal(requests + 1, AdsManager.Instance.RewardRequests);
        Assert.Equal(("#ADClick", "#AD_ShowLocation", (object)"GameJumpLevel"), run.Events()[^1]);
        // Until the advert confirms, nothing more happens: the level stays lost.
        run.Step(30);
        Assert.Equal(GameStatc.GameFailed, run.State.gameStatc);

        // The confirmed reward: the level loop runs the win with no flower left, through the sign page.
        run.State.gameStatc = GameStatc.Playing;
        LevelManager.Instance.CompletedLevel = true;
        run.Step();
        Assert.Equal(GameStatc.GameWin, run.State.gameStatc);
        Assert.Equal(0, run.State.BadDestryed);
        Assert.True(run.Host.RunUntil(() => Ui.Stack.First() is BookPagePanel, 180));
        // The fail panel was hidden and not popped, so it still lies on the stack under the sign
        // page, and just once.
        Assert.Single(Ui.Stack.OfType<GameFailPanel>());
    }

    [Fact]
    public void SkippingWithNoAdvertLoadedKeepsTheFailScreenUpSoTheLevelCanStillBeRetried()
    {
        var run = Failures.Started();
        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();
        AdsManager.Instance.rewardAd = null; // as when the network had nothing to fill it with

        run.Press(fail, "AdvertButton");
        run.Step(30);

        Assert.True(fail.SceneObject.IsActive);
        Assert.Equal(GameStatc.GameFailed, run.State.gameStatc);
        run.Press(fail, "RetryButton");
        // Waits up to 120 frames, because here the return is judged by both the state and the top
        // panel having changed.
        Assert.True(run.Host.RunUntil(() => run.State.gameStatc == GameStatc.MainUI && Ui.Stack.First() is StartPanel, 120));
    }

    [Fact]
    public void ASkipAdvertThatFailsToPlayBringsTheFailScreenBackWithAWord()
    {
        var run = Failures.Started();
        // The adverts must be loaded first, otherwise the press would take the no-advert path and
        // not the playback failure meant here.
        run.WaitForAdverts();
        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();
        // A rate of 1 makes the playback fail with certainty, so the outcome does not hang on
        // chance.
        run.Network().Settings.PlaybackErrorRate = 1f;

        run.Press(fail, "AdvertButton");
        run.Settle();

        Assert.True(fail.SceneObject.IsActive);
        Assert.Same(fail, Ui.Stack.First());
        Assert.Equal(GameFailPanel.AdvertFailed, StoreRun.Toast);
        Assert.Equal(GameStatc.GameFailed, run.State.gameStatc);
        run.Press(fail, "RetryButton");
        Assert.True(run.Host.RunUntil(() => run.State.gameStatc == GameStatc.MainUI && Ui.Stack.First() is StartPanel, 120));
    }

    [Fact]
    public void TheFailScreenIsDrawnAboveTheHudAndTheJoystickWithItsButtonsReachable()
    {
        var run = Failures.Started();
        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();

        foreach (var name in new[] { "RetryButton", "AdvertButton" })
        {
            var button = fail.SceneObject.FindAllInChildren<Button>().Single(b => b.SceneObject.Name == name);
            // A null press point would mean that the pointer cannot reach the button, for example
            // because the HUD or the joystick lies over it.
            Assert.NotNull(SignMower.Autoplay.UiControls.PressPoint(run.Engine, button.SceneObject));
        }
        Assert.False(Opening.JoyBg.SceneObject.IsActive);
    }

    [Theory]
    [InlineData("GiftButton")]
    [InlineData("NextButton")]
    public void TheLevelGiftPaysTheOneStarCoinsAndOpensTheSignPage(string button)
    {
        var run = Opening.Boot();
        // Cleared first so that the true read after the push is known to come from opening the
        // panel.
        run.State.OnModelRotate = false;
        int coins = Settings.ReadInt(SaveKeys.PlayerCoins, 0);

        var gift = Assert.IsType<LevelGiftPanel>(Ui.PushPanel(PanelType.LevelGift));
        Assert.True(run.State.OnModelRotate);
        run.Press(gift, button);

        Assert.Equal(coins + run.State.LevelRewards01, Settings.ReadInt(SaveKeys.PlayerCoins, 0));
        // Pins the amount itself, since the sum above would also hold if the reward were zero.
        Assert.Equal(20, run.State.LevelRewards01);
        Assert.DoesNotContain(gift, Ui.Stack);
        Assert.False(gift.SceneObject.IsActive);
        Assert.IsType<BookPagePanel>(Ui.Stack.First());
    }
}
