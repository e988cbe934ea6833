/*
 * Checks that a pointer press and release arriving in the same frame still reach the UI, in the
 * right order. The constructor, which xUnit runs anew for each test, puts a logging box over x
 * 100..400, y 100..300. The tests queue input on the host, step frames, then compare the log, a
 * button's clicks or the router's CurrentPress.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

/// <summary>Presses and releases that fall between two reads of the input (a touchpad tap, a scripted click).</summary>
public sealed class QuickClickTests
{
    private readonly UiScene ui = new();
    private readonly PointerLog log;

    public QuickClickTests()
    {
        log = UiScene.Box("Accept", ui.Canvas, 100, 100, 300, 200).SceneObject.Add<PointerLog>();
        log.SceneObject.Add<Image>();
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClick()
    {
        ui.Host.ClickWithinFrame(new Vector2(200, 200));
        ui.Host.Step();

        Assert.Equal(["Accept.Down", "Accept.Up", "Accept.Click"], log.log);
        Assert.Null(ui.Engine.System<PointerRouter>().CurrentPress);
    }

    [Fact]
    public void AButtonClickedWithinOneFrameRunsItsListenersOnce()
    {
        var clicks = new List<string>();
        UiScene.Button("Start", ui.Canvas, 500, 100, 300, 200, clicks);

        ui.Host.ClickWithinFrame(new Vector2(600, 200));
        // The extra frames show that the click is not delivered a second time.
        ui.Host.Step(3);

        Assert.Equal(["Start"], clicks);
    }

    [Fact]
    public void AReleaseAndANewPressWithinOneFrameEndTheOldPressWithAClickAndBeginAnother()
    {
        var at = new Vector2(200, 200);
        ui.Host.PointerDown(at);
        ui.Host.Step();
        var next = ui.Engine.Input.Next;
        // Both flags are set while the pointer is still held from the frame before. The release
        // must be handled first: it ends the old press, and the new one is then still open for the
        // CurrentPress check.
        next.PointerWentUp = true;
        next.PointerWentDown = true;
        ui.Host.Step();
        Assert.NotNull(ui.Engine.System<PointerRouter>().CurrentPress);

        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(["Accept.Down", "Accept.Up", "Accept.Click", "Accept.Down", "Accept.Up", "Accept.Click"], log.log);
    }

    [Fact]
    public void ATapWithinOneFrameOnNothingReachesNobody()
    {
        ui.Host.ClickWithinFrame(new Vector2(900, 1500));
        ui.Host.Step(2);

        Assert.Empty(log.log);
        Assert.Empty(ui.Engine.Log.Errors);
    }
}
