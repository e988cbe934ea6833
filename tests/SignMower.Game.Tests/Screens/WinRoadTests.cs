/*
 * Plays a level to its win by removing all its weeds, then follows the panels from the sign page
 * to the win screen and back to the start screen. The unlocked level is raised by a delayed step
 * after the win, so one test waits for it and the other leaves before it has happened; both must
 * end on level 2.
 */
using SignMower.Game.Tests.Level;

namespace SignMower.Game.Tests.Screens;

public class WinRoadTests
{
    [Fact]
    public void AWonLevelReachesTheWinScreenThroughTheSignPageAndItsPlainButtonLeadsToTheNextLevel()
    {
        var run = WinScreen.Boot();
        run.Play();
        run.RemoveWeeds(LevelPlay.Weeds.Length);
        Assert.True(run.Host.RunUntil(() => LevelPlay.TopPanel is BookPagePanel, 300), "the sign page never opened");
        // The unlocked level is raised three seconds after the win.
        Assert.True(run.Host.RunUntil(() => run.State.UnlockLevel == 2, 200));

        ((BookPagePanel)LevelPlay.TopPanel!).Close();
        var panel = Assert.IsType<GameWinPanel>(LevelPlay.TopPanel);
        Assert.Equal(new[] { true, true, true }, panel.StarsShow.Select(s => s.IsActive));
        Assert.Equal(0.2f, panel.filln);

        // The plain button is pressed only after the reward button has appeared, which takes some
        // time after the screen opens.
        Assert.True(run.Host.RunUntil(() => panel.BtnReward.IsActive, 200));
        panel.OpenMBoxNormal();

        Assert.Equal(80, Settings.ReadInt(SaveKeys.PlayerCoins, 0));
        Assert.Equal(2, run.State.curLevel);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
    }

    [Fact]
    public void LeavingTheWinScreenBeforeTheUnlockIsRaisedStillLeadsToTheNextLevelAndRaisesItOnce()
    {
        var run = WinScreen.Boot();
        run.Play();
        run.RemoveWeeds(LevelPlay.Weeds.Length);
        Assert.True(run.Host.RunUntil(() => LevelPlay.TopPanel is BookPagePanel, 300), "the sign page never opened");
        // Confirms that the delayed raise is still to come; without this the test could pass
        // without trying the early exit.
        Assert.Equal(1, run.State.UnlockLevel);

        // The sign page closed at once and the coin advert pressed at once: well before the three seconds.
        ((BookPagePanel)LevelPlay.TopPanel!).Close();
        Assert.IsType<GameWinPanel>(LevelPlay.TopPanel).OpenMBoxAD();

        Assert.Equal(2, run.State.curLevel);
        // Leaving early raises and saves the unlocked level at once, without waiting for the
        // delay.
        Assert.Equal(2, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        // The game runs on so that a second raise, which would make it 3, has time to show.
        run.Host.RunFor(2f);
        Assert.Equal(2, run.State.UnlockLevel);
        Assert.Equal(2, Settings.ReadInt(SaveKeys.UnlockLevel, 0));
        Assert.IsType<StartPanel>(LevelPlay.TopPanel);
    }
}
