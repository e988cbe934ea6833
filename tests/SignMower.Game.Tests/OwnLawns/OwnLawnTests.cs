/*
 * Follows a player's own lawn through LevelManager: played from the start screen, won, lost and
 * retried, refused during a level, and replaced by a normal level. AtTheStartScreen boots with a
 * chosen unlocked level and waits until that screen is up, and DiscLawn makes a lawn together with
 * the weed count to expect. The tests then read OwnLawnCur, the run's state and the start panel's
 * labels; SavedKeys, taken before and after a win, shows which saved values it changed.
 */
using System.Reflection;
using SignMower.Game.Tests.Level;
using SignMower.Game.Tests.Screens;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.OwnLawns;

public class OwnLawnTests
{
    /// <summary>A dark disc on white, made into a lawn the way a dropped picture is.</summary>
    private static (OwnLawn Lawn, int Weeds) DiscLawn(double radius = 0.25)
    {
        var rgba = new byte[300 * 200 * 4];
        for (int y = 0; y < 200; y++)
            for (int x = 0; x < 300; x++)
            {
                // The 300 x 200 picture is centred in a 300 x 300 square, hence the 50 rows added
                // to y: v runs from about 0.168 to 0.832. The default disc reaches from 0.25 to
                // 0.75 and so is not cut off.
                double u = (x + 0.5) / 300, v = (y + 50 + 0.5) / 300;
                byte g = Math.Sqrt((u - 0.5) * (u - 0.5) + (v - 0.5) * (v - 0.5)) < radius ? (byte)30 : (byte)255;
                int k = (y * 300 + x) * 4;
                rgba[k] = rgba[k + 1] = rgba[k + 2] = g;
                rgba[k + 3] = 255;
            }
        var made = LawnPictureMaker.Make(new Picture(300, 200, rgba)).Lawn!;
        var lawn = new OwnLawn("lawn-test", Texture(made.Grass), Texture(made.Sign));
        return (lawn, made.Weeds);

        static Texture Texture(Picture p) => new(p.Width, p.Height, p.Rgba);
    }

    /// <summary>Every saved key the game knows, with what it holds.</summary>
    private static Dictionary<string, string> SavedKeys()
    {
        // Reflection picks up the constants of SaveKeys, so a new one is watched without a change
        // here. The cast needs each of them to be a string.
        var keys = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Numbered keys are built from a prefix, so their ranges are spelled out: signs 0 to 120,
        // skins 0 to 15, models 0 to 2. A key numbered beyond these would go unwatched.
        keys.AddRange(Enumerable.Range(0, 121).Select(n => SaveKeys.Sign + n));
        keys.AddRange(Enumerable.Range(0, 16).Select(n => SaveKeys.PlayerSkin + n));
        keys.AddRange(Enumerable.Range(0, 3).Select(n => SaveKeys.PlayerModel + n));
        // Each key is read both as a number and as text, with unlikely defaults, so that a missing
        // key differs from one holding 0. Distinct is needed because ToDictionary throws on a
        // repeated key.
        return keys.Distinct().ToDictionary(k => k, k => $"{Settings.ReadInt(k, -12345)}|{Settings.ReadString(k, "?")}");
    }

    /// <summary>
    /// The default of 4 is what the tests rely on when they expect level 4 to be current or load it
    /// by number.
    /// </summary>
    private static GameRun AtTheStartScreen(int unlocked = 4)
    {
        var run = Opening.Boot(keys: store => store.Write(SaveKeys.UnlockLevel, unlocked));
        Assert.True(run.Host.RunUntil(() => LevelManager.Instance.AtStartScreen, 300), "the start screen never came up");
        return run;
    }

    [Fact]
    public void AnOwnLawnIsMadeByTheLevelsLawnGeneratorFromItsPictures()
    {
        var run = AtTheStartScreen();
        var (lawn, weeds) = DiscLawn();

        Assert.True(LevelManager.Instance.PlayOwnLawn(lawn));

        Assert.Same(lawn, LevelManager.Instance.OwnLawnCur);
        Assert.Equal(weeds, run.State.WeedsNum);
        Assert.Equal(weeds, SceneObject.CountByTag(Tags.Weed));
        Assert.Equal(5000, SceneObject.CountByTag(Tags.Grass) + SceneObject.CountByTag(Tags.Weed));
        Assert.Equal(3, LevelPlay.Flowers.Length);
        var generator = LevelManager.Instance.gameLand.FindInChildren<GrassCreater>()!;
        Assert.Same(lawn.Grass, generator.GrassData);
        Assert.Same(lawn.Sign, generator.signPlane.Texture);
        // The player's level stays where it was; the start screen says whose lawn this is.
        Assert.Equal(4, run.State.curLevel);
        var start = Opening.Panel<StartPanel>();
        Assert.Equal(new[] { "", "我的", "" }, new[] { start.LastText.Content, start.CurText.Content, start.NextText.Content });
    }

    [Fact]
    public void WinningAnOwnLawnPaysTheOneStarRewardAndChangesNoOtherSavedKey()
    {
        var run = AtTheStartScreen();
        // Taken before the lawn is loaded, so that a key written by the loading would show up as a
        // change too.
        var before = SavedKeys();
        int coins = run.State.PlayerCoins;
        LevelManager.Instance.PlayOwnLawn(DiscLawn().Lawn);

        run.StartLevel();
        LevelPlay.MoveFlowersAway();
        // Leaves a tenth of the weeds, rounded down by the integer division, so the share left
        // cannot exceed 0.1. Of 437 weeds, 394 go and 43 stay, which is 0.098.
        run.RemoveWeeds(run.State.WeedsNum - run.State.WeedsNum / 10);
        Assert.True(run.Host.RunUntil(() => run.State.gameStatc == GameStatc.GameWin, 10), "the own lawn was not won");
        float won = run.Engine.Clock.Seconds;
        // By 3.1 s after the win the coins are paid and the start screen is back.
        run.RunToTime(won + 3.1f);

        Assert.Equal(coins + run.State.LevelRewards01, run.State.PlayerCoins);
        var after = SavedKeys();
        // Looks at each key's value, not just its presence; the one difference allowed is the
        // player's coins.
        var changed = before.Keys.Where(k => before[k] != after[k]).ToArray();
        Assert.Equal(new[] { SaveKeys.PlayerCoins }, changed);
        Assert.Equal(4, run.State.UnlockLevel);
        // Back at the start screen with the player's level, the sign page never opened.
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
        Assert.True(LevelPlay.TopPanel!.SceneObject.IsActive);
        Assert.DoesNotContain(GameFace.Face.uIManager.Stack, p => p is BookPagePanel);
        Assert.Null(LevelManager.Instance.OwnLawnCur);
        Assert.Equal("4", Opening.Panel<StartPanel>().CurText.Content);
        Assert.Contains("金币 +" + run.State.LevelRewards01, Opening.Toast.text.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void AnOwnLawnCanBeStartedAfterTheLastLevel()
    {
        // The boundary case: with the last level already unlocked, the start button must still
        // lead into play when an own lawn is loaded.
        var run = AtTheStartScreen(unlocked: LevelRecords.LastLevel);
        LevelManager.Instance.PlayOwnLawn(DiscLawn().Lawn);

        run.PressStart();

        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);
    }

    [Fact]
    public void AnOwnLawnIsRefusedAwayFromTheStartScreen()
    {
        var run = AtTheStartScreen();
        run.StartLevel();
        // Counted once the level is running, so that the same number afterwards shows the refused
        // lawn left the level's weeds alone.
        int weeds = run.State.WeedsNum;

        Assert.False(LevelManager.Instance.PlayOwnLawn(DiscLawn().Lawn));

        Assert.Null(LevelManager.Instance.OwnLawnCur);
        Assert.Equal(weeds, run.State.WeedsNum);
        Assert.Equal(GameStatc.Playing, run.State.gameStatc);
    }

    [Fact]
    public void LoadingALevelAfterAnOwnLawnBringsTheLevelsOwnPicturesBack()
    {
        var run = AtTheStartScreen();
        int levelWeeds = run.State.WeedsNum;
        LevelManager.Instance.PlayOwnLawn(DiscLawn(radius: 0.15).Lawn);
        // Guards the test itself: if the disc happened to have as many weeds as the level, the
        // equal count at the end would prove nothing.
        Assert.NotEqual(levelWeeds, run.State.WeedsNum);

        LevelManager.Instance.OnInit(4);

        Assert.Null(LevelManager.Instance.OwnLawnCur);
        Assert.Equal(levelWeeds, run.State.WeedsNum);
        Assert.Same(Assets.Load<Texture>("Signs/level" + run.State.SignIndex), LevelManager.Instance.gameLand.FindInChildren<GrassCreater>()!.signPlane.Texture);
    }

    [Fact]
    public void AnOwnLawnIsLostAsALevelIsAndItsRetryIsTheSameLawnAgain()
    {
        var run = AtTheStartScreen();
        var (lawn, weeds) = DiscLawn();
        LevelManager.Instance.PlayOwnLawn(lawn);
        run.StartLevel();

        run.LoseAllLives();
        var fail = Failures.Shown<GameFailPanel>();
        // Retry goes back to the start screen, not straight into play, and the lawn must be whole
        // again: the same object, its full weed count and BadDestryed back at 3.
        run.Press(fail, "RetryButton");

        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
        Assert.Same(lawn, LevelManager.Instance.OwnLawnCur);
        Assert.Equal(weeds, run.State.WeedsNum);
        Assert.Equal(3, run.State.BadDestryed);
        Assert.Equal("我的", Opening.Panel<StartPanel>().CurText.Content);
    }
}
