/*
 * Closes the same screen in two separate runs, once by its button and once by keys or pad, and
 * compares where the game ends up. The Screens table gives each screen an opener and a lookup for
 * its button; Outcome calls the opener first, because the lookup searches the canvas of the run
 * just opened. The remaining tests cover what that comparison can't: the question before quitting,
 * starting a level without the pointer, and a win screen whose button is still hidden.
 */
using SignMower.Content;
using SignMower.Game.Tests.Screens;
using SignMower.Game.Tests.Steering;

namespace SignMower.Game.Tests.Ui;

/// <summary>
/// Every screen with a close or give-up button: the pointer on that button, Escape, the pad's east button,
/// and the focus walked there by Tab then Enter all end in the same place.
/// </summary>
public class CloseKeysTests
{
    public enum Way { Pointer, Escape, PadEast, TabThenEnter }

    /// <summary>A screen opened the way the game opens it, and the name of its close or give-up button.</summary>
    private static readonly Dictionary<string, (Func<GameRun> Open, Func<Button> Close)> Screens = new()
    {
        ["Setting"] = (() => Menu(r => MenuRun.Manager.PushPanel(PanelType.Setting)), () => Named<SettingPanel>("CloseButton")),
        ["MowerStore"] = (() => Menu(r => r.Click(MenuRun.Menu.MowerStoreBtn.Transform)), () => Named<MowerStore>("CloseButton")),
        ["BookList"] = (() => Menu(r => r.OpenBook()), () => Named<BookListPanel>("CloseButton")),
        ["LevelGift"] = (() => Menu(r => MenuRun.Manager.PushPanel(PanelType.LevelGift)), () => Named<LevelGiftPanel>("NextButton")),
        ["BookPage"] = (() => Menu(r => MenuRun.Manager.PushPanel(PanelType.BookPage)), () => Named<BookPagePanel>("CloseButton")),
        ["GameWin"] = (WonLevel, () => Named<GameWinPanel>("BtnReward")),
        ["GameFail"] = (LostLevel, () => Named<GameFailPanel>("RetryButton")),
        ["FallingFail"] = (Fallen, () => Named<FallingFailPanel>("RetryButton")),
        ["Developer"] = (DeveloperOpen, () => DeveloperPanel.Find("Header/CloseButton")!.SceneObject.Get<Button>()!),
    };

    /// <summary>
    /// Pointer is left out because it is the baseline of every comparison: 9 screens times 3 other
    /// ways give 27 cases. A screen added to the table gets its cases from here.
    /// </summary>
    public static TheoryData<string, Way> Cases()
    {
        var data = new TheoryData<string, Way>();
        foreach (var screen in Screens.Keys)
            foreach (var way in new[] { Way.Escape, Way.PadEast, Way.TabThenEnter }) data.Add(screen, way);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheKeysCloseEachScreenAsItsButtonDoes(string screen, Way way)
    {
        var (open, close) = Screens[screen];
        // Outcome returns a type name, a state and a flag instead of the panel itself, because the
        // two runs build different panel objects that could never be equal.
        var byPointer = Outcome(open, close, Way.Pointer);

        var byKeys = Outcome(open, close, way);

        Assert.Equal(byPointer, byKeys);
        // Equality alone would also hold if both ways left the screen open.
        Assert.False(byKeys.ScreenShown);
    }

    [Fact]
    public void OnTheStartScreenEscapeAsksBeforeClosingTheGame()
    {
        var run = MenuRun.Boot();
        Escape(run);
        var question = Opening.Canvas.SceneObject.FindInChildren<QuitConfirm>()!;
        Assert.True(question.SceneObject.IsActive);
        // The focus begins on the button that keeps the game open, so reaching QuitButton further
        // down takes a walk with Tab.
        Assert.Same(question.StayButton, KeyFocusOf(run));
        Assert.Equal("关闭游戏？", question.SceneObject.FindAllInChildren<Text>().First().Content);

        // Escape again is "继续玩": the question goes, the game stays.
        Escape(run);
        Assert.False(question.SceneObject.IsActive);
        Assert.False(run.Engine.CloseRequested);
        Assert.IsType<StartPanel>(MenuRun.Top);

        // The keys alone reach "关闭" on the question.
        Escape(run);
        Assert.True(FocusOn(run, question.QuitButton));
        run.Host.PressKey(Key.Enter);
        run.Step(2);
        Assert.True(run.Engine.CloseRequested);
    }

    [Fact]
    public void TheKeysAloneStartTheLevelAndThePadsStartDoesToo()
    {
        var run = MenuRun.Boot();
        var start = Named<StartPanel>("StartButton");
        Assert.True(FocusOn(run, start));
        run.Host.PressKey(Key.Enter);
        run.Step(2);
        Assert.Equal(GameStatc.PreGamePlay, run.State.gameStatc);

        // A second boot puts the game back on the start screen, so PreGamePlay can only come from
        // the pad's button and not from the Enter above.
        var again = MenuRun.Boot();
        again.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.Start);
        again.Step(2);
        Assert.Equal(GameStatc.PreGamePlay, again.State.gameStatc);
    }

    [Fact]
    public void WhileTheWinScreensButtonIsNotShownYetEscapeDoesNothing()
    {
        var run = WinScreen.Boot();
        run.Open();
        // The precondition of the test: if the button were already active, Escape would have
        // something to press.
        Assert.False(Named<GameWinPanel>("BtnReward").SceneObject.IsActive);

        Escape(run);

        Assert.IsType<GameWinPanel>(MenuRun.Top);
    }

    private static (string? Top, GameStatc State, bool ScreenShown) Outcome(Func<GameRun> open, Func<Button> close, Way way)
    {
        var run = open();
        var button = close();
        // Climbs from the button to the ancestor directly under the Canvas, which is the whole
        // screen. For the developer panel that goes from CloseButton through Header to the panel.
        // The reference is taken before closing, so its active flag can still be read once the
        // screen has left the stack.
        var screen = button.Transform;
        while (screen.Parent is { } parent && parent.SceneObject.Name != "Canvas") screen = parent;
        switch (way)
        {
            case Way.Pointer:
                run.Click(button.Transform);
                break;
            case Way.Escape:
                Escape(run);
                break;
            case Way.PadEast:
                // The button stays in the pad's input for two frames and is then cleared, so it
                // isn't still held during the 30 frames that follow.
                run.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.East);
                run.Step(2);
                run.Engine.Input.Next.Gamepad.Buttons.Clear();
                break;
            case Way.TabThenEnter:
                Assert.True(FocusOn(run, button), "the focus never reached the close button");
                run.Host.PressKey(Key.Enter);
                run.Step(2);
                break;
        }
        // Both ways get the same 30 frames to settle before the outcome is read.
        run.Step(30);
        return (MenuRun.Top?.GetType().Name, run.State.gameStatc, screen.SceneObject.IsActive);
    }

    private static void Escape(GameRun run)
    {
        run.Host.PressKey(Key.Escape);
        run.Step(2);
    }

    /// <summary>Tabs until <paramref name="target"/> has the focus; false if a whole round never reaches it.</summary>
    private static bool FocusOn(GameRun run, Control target)
    {
        // The focus is checked before each Tab, so a target that already has it costs no key
        // press. The limit of 40 keeps an unreachable target from looping for good.
        for (int i = 0; i < 40; i++)
        {
            if (KeyFocusOf(run) == target) return true;
            run.Host.PressKey(Key.Tab);
            run.Step(2);
        }
        return false;
    }

    private static Control? KeyFocusOf(GameRun run) => run.Engine.System<FocusSystem>().Current;

    /// <summary>
    /// Inactive objects are searched too, because the win screen's reward button has to be found
    /// while it is still hidden. The panel must already exist under the Canvas, and a name that
    /// matches no button throws in First.
    /// </summary>
    private static Button Named<T>(string name) where T : BasePanel =>
        Opening.Canvas.SceneObject.FindInChildren<T>(includeInactive: true)!.SceneObject
            .FindAllInChildren<Button>(includeInactive: true).First(b => b.SceneObject.Name == name);

    private static Transform DeveloperPanel => Opening.Canvas.Find(DeveloperPanelBuilder.Name)!;

    private static GameRun Menu(Action<GameRun> open)
    {
        var run = MenuRun.Boot();
        open(run);
        run.Step(2);
        return run;
    }

    private static GameRun WonLevel()
    {
        var run = WinScreen.Boot();
        run.Open();
        // The button appears some time after the win screen opens, and neither a click nor Tab can
        // be tried on it before that; 600 frames is the most this waits.
        Assert.True(run.Host.RunUntil(() => Named<GameWinPanel>("BtnReward").SceneObject.IsActive, 600), "the plain reward button never came");
        run.Step(30);
        return run;
    }

    private static GameRun LostLevel()
    {
        var run = Failures.Started();
        run.LoseAllLives();
        run.Step(10);
        return run;
    }

    private static GameRun Fallen()
    {
        var run = Failures.Started();
        run.FallOff();
        run.Step(10);
        return run;
    }

    private static GameRun DeveloperOpen()
    {
        var run = MenuRun.Boot(developer: true);
        // Click already runs two frames, so the panel can be checked straight away.
        run.Click(MenuRun.Menu.Transform.Find(MainPanelTemplate.SideBar + "/DeveloperBtn")!);
        Assert.True(DeveloperPanel.SceneObject.IsActive);
        return run;
    }
}
