/*
 * Checks the main menu that lies over the start screen: when it hides and returns, its slide, the
 * coin label, the cloud and the buttons that open other panels. Each test boots through MenuRun,
 * changes the game state or clicks a button, and steps or runs the host before looking. The menu
 * follows the state's gameStatc through the animator flag ShowMainP: leaving MainUI clears the
 * flag and coming back sets it. The tests read either that flag or the positions that the slide
 * ends in.
 */
using System.Numerics;
using SignMower.Content;
using SignMower.Game.Tests.Steering;
using SignMower.Game.Tests.Ui;

namespace SignMower.Game.Tests.Screens;

public class MainMenuTests
{
    [Fact]
    public void StartingALevelHidesTheMenuOnceAndOnlyTheMenusShowItAgain()
    {
        var run = MenuRun.Boot();
        var flags = MenuRun.Menu.Get<Animator>()!;
        Assert.True(MenuRun.MenuShown);

        run.PressStart();
        Assert.False(MenuRun.MenuShown);

        // Hidden once: something else showing it during the flight is left alone.
        flags.SetFlag("ShowMainP", true);
        run.Step(3);
        Assert.True(MenuRun.MenuShown);
        flags.SetFlag("ShowMainP", false);

        // None of these states may bring the menu back, winning and losing included; only MainUI
        // below does.
        foreach (var state in new[] { GameStatc.Playing, GameStatc.GameWin, GameStatc.GameFailed, GameStatc.PreGamePlay })
        {
            run.State.gameStatc = state;
            run.Step(2);
            Assert.False(MenuRun.MenuShown);
        }

        run.State.gameStatc = GameStatc.MainUI;
        run.Step();
        Assert.True(MenuRun.MenuShown);

        // Hiding once means once per visit to the menus: after MainUI has shown the menu again,
        // the next level must hide it again.
        run.State.gameStatc = GameStatc.PreGamePlay;
        run.Step();
        Assert.False(MenuRun.MenuShown);
    }

    [Fact]
    public void TheMenuSlidesOffTheScreenForALevelAndBackForTheMenus()
    {
        var run = MenuRun.Boot();
        var menu = MenuRun.Menu.Transform;
        var animator = MenuRun.Menu.Get<Animator>()!;
        var top = (UiRect)menu.Find(MainPanelTemplate.TopBar)!;
        var side = (UiRect)menu.Find(MainPanelTemplate.SideBar)!;
        // Noted before the slide, so the end of the test can check that the button returns to
        // exactly this place.
        var bookButton = Opening.OnScreen(MenuRun.Menu.bookOfRunseBtn.Transform);
        Assert.Equal(MainPanelTemplate.Shown, animator.CurrentState);

        run.PressStart();
        // The extra tenth of a second carries the run past the end of the slide; stopping at its
        // exact length could catch the bars just short of their final offsets.
        run.Host.RunFor(MainPanelTemplate.SlideSeconds + 0.1f);

        Assert.Equal(MainPanelTemplate.Hidden, animator.CurrentState);
        Assert.Equal(MainPanelTemplate.TopBarOut, top.AnchorOffset);
        Assert.Equal(MainPanelTemplate.SideBarOut, side.AnchorOffset);
        // An x beyond the screen's width means the button has left over the right edge.
        Assert.True(Opening.OnScreen(MenuRun.Menu.bookOfRunseBtn.Transform).X > run.Engine.ScreenWidth, "the book button is still on the screen");

        run.State.gameStatc = GameStatc.MainUI;
        run.Host.RunFor(MainPanelTemplate.SlideSeconds + 0.1f);

        Assert.Equal(MainPanelTemplate.Shown, animator.CurrentState);
        Assert.Equal(Vector2.Zero, top.AnchorOffset);
        Assert.Equal(Vector2.Zero, side.AnchorOffset);
        Assert.Equal(bookButton, Opening.OnScreen(MenuRun.Menu.bookOfRunseBtn.Transform));
    }

    [Fact]
    public void TheCoinLabelFollowsTheBalanceInTheStateNotTheStore()
    {
        var run = MenuRun.Boot(before: (store, _) => store.Write(SaveKeys.PlayerCoins, 250));
        var coins = MenuRun.Menu.Coins;
        run.Step(2);
        Assert.Equal("250", coins.Content);

        // The reward goes through the state, so the label must read 250 plus LevelRewards01.
        run.State.EconomicDo(EconomicSystem.levelReword_UP01);
        run.Step(2);
        Assert.Equal((250 + run.State.LevelRewards01).ToString(), coins.Content);

        // Writing the saved coins directly leaves the state's balance alone, so the label must
        // keep its number and not turn to 7.
        Settings.Write(SaveKeys.PlayerCoins, 7);
        run.Step(2);
        Assert.Equal((250 + run.State.LevelRewards01).ToString(), coins.Content);
    }

    [Fact]
    public void TheCloudIsKeptAboveItsSiblings()
    {
        var run = MenuRun.Boot();
        var cloud = MenuRun.Menu.Cloud.Transform;
        var parent = cloud.Parent!;
        // The cloud loses its place twice over: a new sibling joins the parent, and the cloud
        // itself is sent to the back. The last child is drawn on top, so that is where it has to
        // be again after two frames.
        _ = new SceneObject("Newcomer", parent, rect: true);
        cloud.SendToBack();

        run.Step(2);

        Assert.Same(cloud, parent.GetChild(parent.ChildCount - 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpeningTheBookOrTheStoreStopsTheMowerAndHidesTheJoystickWhichClosingDoesNotBringBack(bool book)
    {
        // A recording stand-in for the store, whatever its own screen becomes.
        var run = MenuRun.Boot(before: (_, engine) => engine.Assets.Register("UI/MowerStore", RecordingPanel.Template("MowerStore")));
        // Both are switched on by hand, since otherwise finding them off after the click would
        // prove nothing.
        Opening.JoyBg.SceneObject.IsActive = true;
        run.State.enableMove = true;
        var menu = MenuRun.Menu;

        run.Click((book ? menu.bookOfRunseBtn : menu.MowerStoreBtn).Transform);

        if (book) Assert.IsType<BookListPanel>(MenuRun.Top);
        else Assert.IsType<RecordingPanel>(MenuRun.Top);
        Assert.False(run.State.enableMove);
        Assert.False(Opening.JoyBg.SceneObject.IsActive);

        MenuRun.Manager.PopPanel();
        run.Step(2);
        Assert.IsType<StartPanel>(MenuRun.Top);
        // Closing the panel uncovers the start screen, but the joystick stays hidden.
        Assert.False(Opening.JoyBg.SceneObject.IsActive);
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettings()
    {
        var run = MenuRun.Boot();

        run.Click(MenuRun.Menu.Transform.Find("TopBar/SettingBtn")!);

        Assert.IsType<SettingPanel>(MenuRun.Top);
    }
}
