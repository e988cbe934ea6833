/*
 * Checks which element receives a pointer event and what the UI draws in response. A press goes to
 * the topmost graphic that catches the pointer, then up the tree to the nearest enabled handler
 * for that kind of event. Tests build boxes and buttons as x, y, width and height on a UiScene
 * canvas, feed in taps, drags or single pointer steps, and compare the click names or the
 * PointerLog entries. The last two tests read the draw list built by UiSystem instead.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class EventRoutingTests
{
    /// <summary>
    /// Lies inside both buttons used below: one spans 100 to 400 and the other 200 to 500 on both
    /// axes.
    /// </summary>
    private static readonly Vector2 Overlap = new(250, 250);

    [Fact]
    public void AClickGoesToTheTopmostOfTwoOverlappingButtons()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("Below", ui.Canvas, 100, 100, 300, 300, clicks);
        // The later sibling lies on top, so the order of these two calls decides who wins the
        // overlap.
        UiScene.Button("Above", ui.Canvas, 200, 200, 300, 300, clicks);

        ui.Tap(Overlap);
        // Only Below covers (150, 150), which shows that it still works where nothing lies over
        // it.
        ui.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "Above", "Below" }, clicks);
    }

    [Fact]
    public void AHiddenButtonNeitherGetsTheClickNorCoversTheOneBelow()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("Below", ui.Canvas, 100, 100, 300, 300, clicks);
        UiScene.Button("Above", ui.Canvas, 200, 200, 300, 300, clicks).SceneObject.IsActive = false;

        ui.Tap(Overlap);

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void AButtonThatIsNotRespondingSwallowsTheClickWithoutRunningIt()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("Below", ui.Canvas, 100, 100, 300, 300, clicks);
        var above = UiScene.Button("Above", ui.Canvas, 200, 200, 300, 300, clicks);
        above.Responds = false;

        // The button on top takes the hit although it does not respond, so the click must not fall
        // through to Below.
        ui.Tap(Overlap);
        Assert.Empty(clicks);

        above.Responds = true;
        ui.Tap(Overlap);
        Assert.Equal(new[] { "Above" }, clicks);
    }

    [Theory]
    [InlineData("catchesPointer")]
    [InlineData("canvasGroup")]
    [InlineData("fadedOut")]
    public void AGraphicThatDoesNotCatchThePointerLetsTheClickThrough(string how)
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("Below", ui.Canvas, 100, 100, 300, 300, clicks);
        var cover = UiScene.Box("Cover", ui.Canvas, 0, 0, 1080, 1920);
        var image = cover.SceneObject.Add<Image>();
        switch (how)
        {
            case "catchesPointer": image.CatchesPointer = false; break;
            case "canvasGroup": cover.SceneObject.Add<UiGroup>().BlocksPointer = false; break;
            // Handles "fadedOut": a fade of zero duration sets the alpha multiplier to 0 at once,
            // without a step.
            default: image.FadeAlpha(0, 0); break;
        }

        ui.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void ATransparentColourStillCatchesThePointer()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("Below", ui.Canvas, 100, 100, 300, 300, clicks);
        // Only the colour's alpha is 0 here; the fade multiplier is untouched, so the cover still
        // takes the hit, unlike in the fadedOut case above.
        UiScene.Box("Cover", ui.Canvas, 0, 0, 1080, 1920).SceneObject.Add<Image>().Color = Color.Transparent;

        ui.Tap(new Vector2(150, 150));

        Assert.Empty(clicks);
    }

    [Fact]
    public void DownAndUpOnDifferentButtonsIsNoClick()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("A", ui.Canvas, 0, 0, 100, 100, clicks);
        UiScene.Button("B", ui.Canvas, 500, 0, 100, 100, clicks);
        // The pointer travels 500 pixels, so with a threshold of 1000 no drag starts and the
        // missing click can only come from releasing over another button.
        ui.Engine.System<PointerRouter>().DragThreshold = 1000;

        ui.Host.PointerDown(new Vector2(50, 50));
        // Lets the press be handled on A before the pointer moves to B.
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(550, 50));
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Empty(clicks);
    }

    [Fact]
    public void EventsBubbleFromALabelToTheNearestAncestorThatHandlesThem()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var button = UiScene.Button("Play", ui.Canvas, 100, 100, 400, 200, clicks);
        // Anchors from zero to one with no extra size stretch the label over the whole button, so
        // the tap hits the text first.
        var label = UiScene.Element("Label", button.Transform, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);
        label.SceneObject.Add<Text>().Content = "开始";
        var log = ui.Canvas.SceneObject.Add<PointerLog>();

        ui.Tap(new Vector2(300, 200));

        Assert.Equal(new[] { "Play" }, clicks);
        // The canvas is further up than the button, so its log stays empty once the button has
        // handled the events.
        Assert.Empty(log.log);
    }

    [Fact]
    public void EachEventFindsItsOwnHandlerUpTheTree()
    {
        var ui = new UiScene();
        var outer = UiScene.Box("Outer", ui.Canvas, 0, 0, 600, 600);
        var log = outer.SceneObject.Add<PointerLog>();
        var inner = UiScene.Box("Inner", outer, 100, 100, 200, 200);
        inner.SceneObject.Add<Image>();
        var clicks = new List<string>();
        inner.SceneObject.Add<Button>().Clicked.Add(() => clicks.Add("Inner"));

        // The button handles down, up and click; the drag goes past it to the outer handler.
        ui.Drag(new Vector2(200, 200), new Vector2(400, 200));

        Assert.Empty(clicks);
        // Only the first two entries and the last are fixed, because the number of Drag entries
        // between them depends on how many frames the drag takes.
        Assert.Equal(new[] { "Outer.BeginDrag", "Outer.Drag" }, log.log.Take(2));
        Assert.Equal("Outer.EndDrag", log.log[^1]);
        Assert.DoesNotContain("Outer.Down", log.log);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndFollowsThePointerOffTheElement()
    {
        var ui = new UiScene();
        var pad = UiScene.Box("Pad", ui.Canvas, 0, 0, 200, 200);
        pad.SceneObject.Add<Image>();
        var log = pad.SceneObject.Add<PointerLog>();

        ui.Host.PointerDown(new Vector2(100, 100));
        ui.Host.Step();
        // Three pixels stay under the drag threshold, so nothing but the Down is logged; the move
        // to x = 150 passes it.
        ui.Host.PointerMove(new Vector2(103, 100));
        ui.Host.Step();
        Assert.Equal(new[] { "Pad.Down" }, log.log);

        ui.Host.PointerMove(new Vector2(150, 100));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(700, 900));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        // Up comes before BeginDrag because the press is given up when the drag starts, and so the
        // real release brings EndDrag and no Click.
        Assert.Equal(new[] { "Pad.Down", "Pad.Up", "Pad.BeginDrag", "Pad.Drag", "Pad.Drag", "Pad.EndDrag" }, log.log);
        Assert.Equal(new Vector2(700, 900), log.drags[^1].Position);
        // Delta is the move since the previous frame, (700, 900) - (150, 100), while PressPosition
        // stays where the press began.
        Assert.Equal(new Vector2(550, 800), log.drags[^1].Delta);
        Assert.Equal(new Vector2(100, 100), log.drags[^1].PressPosition);
    }

    [Fact]
    public void APressThatBarelyMovesIsAClickAndNoDrag()
    {
        var ui = new UiScene();
        var pad = UiScene.Box("Pad", ui.Canvas, 0, 0, 200, 200);
        pad.SceneObject.Add<Image>();
        var log = pad.SceneObject.Add<PointerLog>();

        // The whole move is (3, 2), about 3.6 pixels, which is still a click.
        ui.Drag(new Vector2(100, 100), new Vector2(103, 102), frames: 3);

        Assert.Equal(new[] { "Pad.Down", "Pad.Up", "Pad.Click" }, log.log);
    }

    [Fact]
    public void ADisabledHandlerIsSkippedAndTheEventGoesFurtherUp()
    {
        var ui = new UiScene();
        var parentLog = ui.Canvas.SceneObject.Add<PointerLog>();
        var pad = UiScene.Box("Pad", ui.Canvas, 0, 0, 200, 200);
        pad.SceneObject.Add<Image>();
        // The disabled log is nearest to the hit image, so the events must pass it and reach the
        // one on the canvas.
        pad.SceneObject.Add<PointerLog>().Enabled = false;

        ui.Tap(new Vector2(50, 50));

        Assert.Equal(new[] { "Canvas.Down", "Canvas.Up", "Canvas.Click" }, parentLog.log);
    }

    [Fact]
    public void APressedButtonIsDrawnDarkerAndSmallerUntilReleased()
    {
        var ui = new UiScene();
        var button = UiScene.Button("B", ui.Canvas, 100, 100, 400, 200);
        var items = new List<UiDrawItem>();

        ui.Host.PointerDown(new Vector2(300, 200));
        ui.Host.Step();
        ui.Engine.System<UiSystem>().BuildDrawList(items);

        Assert.True(button.IsPressed);
        var drawn = Assert.Single(items);
        // Pressed width is 384. The centre stays at (300, 200), so the button shrinks evenly
        // around its middle.
        Assert.Equal(400f * 0.96f, drawn.Rect.Width, 1e-3f);
        Assert.Equal(new Vector2(300, 200), drawn.Rect.Center);
        Assert.True(drawn.Color.R < 1f);

        ui.Host.PointerUp();
        ui.Host.Step();
        // The same list is passed again, and items[0] is the released button only if BuildDrawList
        // drops the earlier content.
        ui.Engine.System<UiSystem>().BuildDrawList(items);
        Assert.False(button.IsPressed);
        Assert.Equal(400f, items[0].Rect.Width, 1e-3f);
        Assert.Equal(Color.White, items[0].Color);
    }

    [Fact]
    public void TheDrawListFollowsSiblingOrderAndSkipsWhatIsHidden()
    {
        var ui = new UiScene();
        var a = UiScene.Box("A", ui.Canvas, 0, 0, 10, 10);
        a.SceneObject.Add<Image>();
        var a1 = UiScene.Box("A1", a, 0, 0, 10, 10);
        a1.SceneObject.Add<Text>();
        var b = UiScene.Box("B", ui.Canvas, 0, 0, 10, 10);
        b.SceneObject.Add<Image>();
        var hidden = UiScene.Box("Hidden", ui.Canvas, 0, 0, 10, 10);
        hidden.SceneObject.Add<Image>();
        hidden.SceneObject.IsActive = false;
        var items = new List<UiDrawItem>();

        // Moves A after B among the siblings; its child A1 goes with it and is drawn right after
        // its parent.
        a.BringToFront();
        ui.Engine.System<UiSystem>().BuildDrawList(items);

        Assert.Equal(new[] { "B", "A", "A1" }, items.Select(i => i.Graphic.Name));
    }
}
