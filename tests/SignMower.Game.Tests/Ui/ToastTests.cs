
/*
 * Checks how toasts appear, replace one another and fade, measured against the engine clock. Quiet
 * boots a game whose label is already hidden, and RunTo then moves that game to absolute clock
 * times, so a test notes Now when its toast comes and adds offsets to it. The flag given to
 * ShowMessage picks between two paths: false writes the label at once, true leaves the text in msg
 * until the panel's next frame. The last two tests look at the panel's place among its siblings
 * and at the pill behind the text.
 */
namespace SignMower.Game.Tests.Ui;

public class ToastTests
{
    /// <summary>Boots the game and lets the start-up toasts come and go, so a test's toasts have the label to themselves.</summary>
    private static GameRun Quiet()
    {
        var run = GameRun.Start();
        // The assertion after this stops the test early if a start-up toast is still showing at
        // three seconds.
        RunTo(run, 3f);
        Assert.Equal(0f, Label.CurrentAlpha);
        return run;
    }

    private static Text Label => Panels.Message.text;

    private static float Now(GameRun run) => run.Engine.Clock.Seconds;

    /// <summary>
    /// The time is absolute, not a duration. The small slack absorbs float rounding in the summed
    /// clock, and the limit makes a stuck clock fail the test instead of hanging it.
    /// </summary>
    private static void RunTo(GameRun run, float time) =>
        Assert.True(run.Host.RunUntil(() => Now(run) >= time - 1e-4f, 100_000));

    [Fact]
    public void AToastFadesInAndIsHiddenTwoSecondsLater()
    {
        var run = Quiet();
        float shown = Now(run);
        GameFace.Face.ShowMessage("欢迎回家!", false);
        Assert.Equal("欢迎回家!", Label.Content);
        // The three times bracket the toast: fade-in over by 0.15, still full at 1.95 just before
        // the hide at 2, and faded out by 2.15.
        RunTo(run, shown + 0.15f);
        Assert.Equal(1f, Label.CurrentAlpha);
        RunTo(run, shown + 1.95f);
        Assert.Equal(1f, Label.CurrentAlpha);
        RunTo(run, shown + 2.15f);
        Assert.Equal(0f, Label.CurrentAlpha);
    }

    [Fact]
    public void ASecondToastReplacesTheFirstAtOnceAndGoesWhenTheFirstHideRuns()
    {
        var run = Quiet();
        float first = Now(run);
        GameFace.Face.ShowMessage("碎片不够！", false);
        RunTo(run, first + 1f);
        GameFace.Face.ShowMessage("暂无可解锁皮肤！", false);
        Assert.Equal("暂无可解锁皮肤！", Label.Content);

        RunTo(run, first + 1.95f);
        // The second toast is only 0.95 seconds old here and fully visible.
        Assert.Equal(1f, Label.CurrentAlpha);
        // The first toast's hide is never cancelled: the second toast goes one second after it came.
        RunTo(run, first + 2.15f);
        Assert.Equal(0f, Label.CurrentAlpha);
        Assert.Equal("暂无可解锁皮肤！", Label.Content);
        // Its own hide fades a label that is already hidden.
        RunTo(run, first + 3.2f);
        // The second toast came at 1, so its own hide falls at 3 and has had 0.2 seconds to run.
        Assert.Equal(0f, Label.CurrentAlpha);
    }

    [Fact]
    public void ASyncToastWaitsForTheMessagePanelsNextFrameAndOnlyTheNewestPendingOneIsShown()
    {
        var run = Quiet();
        string before = Label.Content;
        GameFace.Face.ShowMessage("游戏开始", true);
        GameFace.Face.ShowMessage("你已解锁全部外观！", true);
        // Neither call touches the label yet; the second text has simply replaced the first in
        // msg.
        Assert.Equal(before, Label.Content);
        Assert.Equal(0f, Label.CurrentAlpha);
        Assert.Equal("你已解锁全部外观！", Panels.Message.msg);

        run.Step();
        Assert.Equal("你已解锁全部外观！", Label.Content);
        Assert.Equal("", Panels.Message.msg);
        Assert.True(Label.CurrentAlpha > 0f);

        float shown = Now(run);
        RunTo(run, shown + 2.15f);
        Assert.Equal(0f, Label.CurrentAlpha);
    }

    [Fact]
    public void AToastMovesTheMessagePanelAboveEveryPanel()
    {
        var run = Quiet();
        var canvas = SceneObject.Find("Canvas")!.Transform;
        Panels.Manager.PushPanel(PanelType.Setting);
        Panels.Manager.PushPanel(PanelType.MowerStore);
        // Makes sure the two pushed panels really displaced the message panel; otherwise the
        // checks below would prove nothing.
        Assert.NotEqual(canvas.ChildCount - 1, Panels.Message.Transform.Index);

        GameFace.Face.ShowMessage("你已解锁全部皮肤！", true);
        // The move happens inside the call, a frame before the pending text is shown.
        Assert.Equal(canvas.ChildCount - 1, Panels.Message.Transform.Index);
        run.Step();
        Assert.Equal(canvas.ChildCount - 1, Panels.Message.Transform.Index);
    }

    [Fact]
    public void TheToastPillFadesWithItsTextAndNeverCatchesThePointer()
    {
        var run = Quiet();
        var pill = Panels.Message.Transform.Find("Toast")!.Get<Image>()!;
        Assert.Equal(0f, pill.CurrentAlpha);

        GameFace.Face.ShowMessage("恭喜通关，更多关卡很快到来！", false);
        run.Step(10);
        Assert.Equal(1f, pill.CurrentAlpha);
        var center = ((UiRect)pill.Transform).ScreenRect.Center;
        var hit = run.Engine.System<UiSystem>().HitTest(center);
        // Hitting nothing, or something outside the message panel, is fine; only a hit on the
        // panel or its children fails.
        Assert.False(hit is not null && hit.Transform.IsDescendantOf(Panels.Message.Transform));

        RunTo(run, Now(run) + 2.2f);
        Assert.Equal(0f, pill.CurrentAlpha);
    }
}
