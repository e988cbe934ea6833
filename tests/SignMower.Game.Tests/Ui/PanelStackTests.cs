
/*
 * Pins down how the panel manager stacks screens: a push pauses the panel on top and enters the
 * new one, and a pop exits the top and recovers the one beneath. The tests drive it through
 * Panels.Manager in a freshly booted run, then look at the stack, the active flags and the order
 * under the Canvas. Where the callbacks themselves matter, recording panels replace the real
 * screens and log each call.
 */
namespace SignMower.Game.Tests.Ui;

public class PanelStackTests
{
    [Fact]
    public void StartUpLeavesTheMessagePanelRegisteredAtTheBottomOfTheStack()
    {
        var run = GameRun.Start();
        run.Step();
        // The stack enumerates from the top, so BottomFirst reverses it and index 0 is the panel
        // pushed first.
        var bottom = Assert.IsType<MessagePanel>(Panels.BottomFirst[0]);
        Assert.Same(SceneObject.Find("Canvas")!.Transform, bottom.Transform.Parent);
        Assert.True(bottom.SceneObject.IsActiveInTree);
        // Registered: the manager's toasts land on its label.
        GameFace.Face.ShowMessage("你好", false);
        Assert.Equal("你好", bottom.text.Content);
        Assert.Equal(GameStatc.MainUI, run.State.gameStatc);
    }

    [Fact]
    public void APanelOpenedTwiceIsPausedAndEnteredAgainStandsTwiceAndOneCloseLeavesItShown()
    {
        Panels.BootWithRecorders("UI/LevelGiftPanel");
        // Start-up has already put panels on the stack, so the count is compared with this one and
        // not with zero.
        int before = Panels.Manager.Stack.Count;
        var gift = Panels.PushRecorder(PanelType.LevelGift);
        Assert.Same(gift, Panels.Manager.PushPanel(PanelType.LevelGift));

        Assert.Equal(before + 2, Panels.Manager.Stack.Count);
        Assert.All(Panels.Manager.Stack.Take(2), p => Assert.Same(gift, p));
        Assert.True(gift.SceneObject.IsActive);

        Panels.Manager.PopPanel();
        Assert.Same(gift, Panels.Top);
        Assert.True(gift.SceneObject.IsActive);
        // The log falls into three parts. The first push gives Enable, Enter. The second pauses
        // the panel as the old top and enters it as the new one: Pause, Disable, Enter, Enable.
        // The pop exits it and recovers it as the entry beneath: Exit, Disable, Recovery, Enable,
        // which is why it ends up shown.
        Assert.Equal(new[] { "Enable", "Enter", "Pause", "Disable", "Enter", "Enable", "Exit", "Disable", "Recovery", "Enable" }, gift.Log);
    }

    [Fact]
    public void TheStoreOverTheStartScreenHidesItAndClosingTheStoreShowsItAgain()
    {
        var run = GameRun.Start();
        run.Step();
        var start = Panels.Manager.PushPanel(PanelType.Login)!;
        var store = Panels.Manager.PushPanel(PanelType.MowerStore)!;
        run.Step();
        Assert.False(start.SceneObject.IsActive);
        Assert.True(store.SceneObject.IsActive);

        Panels.Manager.PopPanel();
        run.Step();
        Assert.True(start.SceneObject.IsActive);
        Assert.False(store.SceneObject.IsActive);
        Assert.Same(start, Panels.Top);
    }

    [Fact]
    public void HidingAPausedPanelAndShowingItAgainKeepsItsDrawingOrder()
    {
        Panels.BootWithRecorders("UI/LevelGiftPanel", "UI/MowerStore");
        var gift = Panels.PushRecorder(PanelType.LevelGift);
        var store = Panels.PushRecorder(PanelType.MowerStore);
        int giftIndex = gift.Transform.Index;
        Assert.True(giftIndex < store.Transform.Index);

        // This pop shows the gift panel, the push hides it again and the last pop shows it once
        // more. An unchanged index means that neither step moved it among its siblings.
        Panels.Manager.PopPanel();
        Panels.Manager.PushPanel(PanelType.MowerStore);
        Panels.Manager.PopPanel();
        Assert.Equal(giftIndex, gift.Transform.Index);
    }

    [Fact]
    public void ClosingDownToTheMessagePanelAndOnceMoreEmptiesTheStackWithoutRecoveringAnyone()
    {
        Panels.BootWithRecorders("UI/LevelGiftPanel");
        var gift = Panels.PushRecorder(PanelType.LevelGift);
        // Fetched while the stack still has entries, because Panels.Message takes the last one and
        // throws on an empty stack.
        var message = Panels.Message;
        while (Panels.Manager.Stack.Count > 1) Panels.Manager.PopPanel();
        Assert.Same(message, Panels.Top);
        // Drops the calls logged so far, so the empty log below speaks only for the pops that
        // follow.
        gift.Log.Clear();

        Panels.Manager.PopPanel();
        Assert.Empty(Panels.Manager.Stack);
        Assert.Empty(gift.Log);
        // The message panel neither pauses nor exits: it stays shown.
        Assert.True(message.SceneObject.IsActive);

        // Popping an empty stack must neither throw nor call back into a panel that was closed
        // earlier.
        Panels.Manager.PopPanel();
        Assert.Empty(Panels.Manager.Stack);
        Assert.Empty(gift.Log);
    }

    [Theory]
    [InlineData(PanelType.Start)]
    [InlineData(PanelType.GameOver)]
    public void APanelTypeWithoutTemplateOpensNothingAndLeavesTheStack(PanelType type)
    {
        Panels.BootWithRecorders("UI/LevelGiftPanel");
        var gift = Panels.PushRecorder(PanelType.LevelGift);
        // BottomFirst builds a new list, so this is a snapshot that the push below can't change.
        var stack = Panels.BottomFirst;
        int children = SceneObject.Find("Canvas")!.Transform.ChildCount;
        gift.Log.Clear();

        Assert.Null(Panels.Manager.PushPanel(type));
        Assert.Equal(stack, Panels.BottomFirst);
        // An empty log shows that the refused push didn't even pause the panel on top, which would
        // have left it hidden with nothing over it.
        Assert.Empty(gift.Log);
        Assert.True(gift.SceneObject.IsActive);
        Assert.Equal(children, SceneObject.Find("Canvas")!.Transform.ChildCount);
    }

    [Fact]
    public void EachPanelIsCreatedOnceUnderTheCanvasAndReusedAfterwards()
    {
        var run = GameRun.Start();
        run.Step();
        var canvas = SceneObject.Find("Canvas")!.Transform;
        int children = canvas.ChildCount;
        var setting = Panels.Manager.PushPanel(PanelType.Setting)!;
        Assert.Same(canvas, setting.Transform.Parent);
        // Indexes start at zero, so the old child count is the index of a child added last: with 5
        // children before, the new panel sits at 5.
        Assert.Equal(children, setting.Transform.Index);
        Panels.Manager.PopPanel();
        Assert.Same(setting, Panels.Manager.PushPanel(PanelType.Setting));
        Assert.Equal(children + 1, canvas.ChildCount);
    }

    /// <summary>
    /// Each type opens its own screen class; a screen whose class is not written yet stands in with the
    /// plain show-and-hide panel, and the test expects the real class as soon as it exists.
    /// </summary>
    [Theory]
    [InlineData(PanelType.Message, "MessagePanel")]
    [InlineData(PanelType.Login, "StartPanel")]
    [InlineData(PanelType.GameFailPanel, "GameFailPanel")]
    [InlineData(PanelType.BookList, "BookListPanel")]
    [InlineData(PanelType.BookPage, "BookPagePanel")]
    [InlineData(PanelType.GameWin, "GameWinPanel")]
    [InlineData(PanelType.GamePlay, "GamePlayPanel")]
    [InlineData(PanelType.MowerStore, "MowerStore")]
    [InlineData(PanelType.Setting, "SettingPanel")]
    [InlineData(PanelType.LevelGift, "LevelGiftPanel")]
    [InlineData(PanelType.FallingFail, "FallingFailPanel")]
    [InlineData(PanelType.UserPrivacy, "UserPrivacy")]
    public void EveryPanelTypeWithATemplateOpensItsScreenClass(PanelType type, string className)
    {
        var run = GameRun.Start();
        run.Step();
        // GetType returns null for a class the assembly lacks, and the expectation then falls back
        // to ShowHidePanel. IsType below wants exactly this type, so a subclass would fail.
        var expected = typeof(BasePanel).Assembly.GetType("SignMower.Game." + className) ?? typeof(ShowHidePanel);
        var panel = Panels.Manager.PushPanel(type);
        Assert.NotNull(panel);
        Assert.IsType(expected, panel);
        Assert.Same(panel, Panels.Top);
        run.Step();
    }
}
