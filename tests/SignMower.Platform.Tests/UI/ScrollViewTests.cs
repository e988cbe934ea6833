/*
 * Checks scrolling by drag, flick, wheel and page keys in two setups: a sideways view that snaps
 * to pages, and a tall card grid that scrolls freely. PagedView and CardGrid build them, the tests
 * queue input and step frames, and the result is read from Content.AnchorOffset. That offset is 0
 * at the start, -600 per page sideways, and grows upwards to 2600 in the grid. Glides need extra
 * running time before the final offset can be read.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 600-wide paging view at the canvas's bottom-left with three 600-wide pages side by side.</summary>
    private static ScrollView PagedView(UiScene ui, int pages = 3)
    {
        var view = UiScene.Box("SkinView", ui.Canvas, 0, 0, 600, 400);
        view.SceneObject.Add<Image>();
        var scroll = view.SceneObject.Add<ScrollView>();
        scroll.Paging = true;
        scroll.Vertical = false;
        // The content is as wide as all pages together and, through its vertical anchors, as tall
        // as the view. Its left edge is both anchor and pivot, so page n fills the view at offset
        // -600 * n.
        var content = UiScene.Element("SkinContent", view, new(0, 0), new(0, 1), new(0, .5f), Vector2.Zero, new(600 * pages, 0));
        var row = content.SceneObject.Add<RowLayout>();
        row.StretchChildrenAcross = true;
        for (int i = 0; i < pages; i++) UiScene.Box("Page" + i, content, 0, 0, 600, 400);
        scroll.Content = content;
        return scroll;
    }

    [Fact]
    public void ScrollToPageGlidesUntilThatPageFillsTheView()
    {
        var ui = new UiScene();
        var scroll = PagedView(ui);

        scroll.ScrollToPage(1);
        // CurrentPage names the target at once, while the content is still on its way.
        Assert.Equal(1, scroll.CurrentPage);
        ui.Host.Step(3);
        // Read after three frames and checked later: a value strictly between 0 and -600 shows
        // that the move is a glide and not a jump.
        float midway = scroll.Content!.AnchorOffset.X;
        ui.Host.RunFor(scroll.SnapSeconds);

        Assert.InRange(midway, -599f, -1f);
        Assert.Equal(-600f, scroll.Content.AnchorOffset.X, 1e-2f);
        Assert.Equal(0f, scroll.Content.Find("Page1")!.Get<UiRect>()!.ScreenRect.X, 1e-2f);
    }

    [Fact]
    public void ScrollToPageIsClampedToThePagesThereAre()
    {
        var ui = new UiScene();
        var scroll = PagedView(ui);

        scroll.ScrollToPage(9);
        ui.Host.RunFor(0.5f);

        // Page 9 of 3 becomes the last index, 2, whose offset is -600 * 2 = -1200.
        Assert.Equal(2, scroll.CurrentPage);
        Assert.Equal(3, scroll.PageCount);
        Assert.Equal(-1200f, scroll.Content!.AnchorOffset.X, 1e-2f);
    }

    [Theory]
    [InlineData(-360f, 1)] // past half a page: on to the next
    [InlineData(-200f, 0)] // less than half: back again
    [InlineData(300f, 0)]  // before the first page: back to it
    public void ASlowDragSettlesOnTheNearestPage(float dx, int expected)
    {
        var ui = new UiScene();
        var scroll = PagedView(ui);

        // Spread over 40 frames, even the longest drag moves only 9 pixels a frame, so distance
        // decides the page and not speed. Half a page is 300.
        ui.Drag(new Vector2(400, 200), new Vector2(400 + dx, 200), frames: 40);
        ui.Host.RunFor(0.5f);

        Assert.Equal(expected, scroll.CurrentPage);
        Assert.Equal(-600f * expected, scroll.Content!.AnchorOffset.X, 1e-2f);
    }

    [Fact]
    public void AQuickFlickTurnsOnePageEvenWhenShort()
    {
        var ui = new UiScene();
        var scroll = PagedView(ui);

        // 150 pixels is a quarter of a page, so the nearest page would still be 0; at 50 pixels a
        // frame the speed turns the page.
        ui.Drag(new Vector2(400, 200), new Vector2(250, 200), frames: 3);
        ui.Host.RunFor(0.5f);

        Assert.Equal(1, scroll.CurrentPage);
    }

    [Fact]
    public void TheContentFollowsTheFingerDuringADrag()
    {
        var ui = new UiScene(540, 960);
        var scroll = PagedView(ui);

        // The pointer stays down, because a release would start the snap to a page and change the
        // offset being read.
        ui.Host.Drag(new Vector2(200, 100), new Vector2(100, 100), frames: 5, release: false);
        ui.Host.Step(6);

        // 100 screen pixels at half scale are 200 canvas units.
        Assert.Equal(-200f, scroll.Content!.AnchorOffset.X, 1e-2f);
    }

    /// <summary>A 400-tall view over a grid of 120 cards, 4 a row, each card a button; its bottom at <paramref name="bottom"/>.</summary>
    private static (ScrollView Scroll, List<string> Clicks) CardGrid(UiScene ui, float bottom = 100f)
    {
        var view = UiScene.Box("Book", ui.Canvas, 0, bottom, 800, 400);
        view.SceneObject.Add<Image>();
        var scroll = view.SceneObject.Add<ScrollView>();
        scroll.Horizontal = false;
        var content = UiScene.Element("signContent", view, new(0, 1), new(1, 1), new(.5f, 1), Vector2.Zero, Vector2.Zero);
        var grid = content.SceneObject.Add<GridLayout>();
        grid.CellSize = new(200, 100);
        grid.ConstraintCount = 4;
        content.SceneObject.Add<FitToContent>().Vertical = FitMode.Preferred;
        scroll.Content = content;
        var clicks = new List<string>();
        for (int i = 0; i < 120; i++) UiScene.Button("Card" + i, content, 0, 0, 10, 10, clicks);
        // Layout runs here so that the content height and card rectangles are ready before a test
        // sends its first input.
        Canvas.LayoutNow();
        return (scroll, clicks);
    }

    [Fact]
    public void ALongGridScrollsFreelyAndStopsAtItsEnds()
    {
        var ui = new UiScene();
        var (scroll, _) = CardGrid(ui);
        var content = scroll.Content!;
        Assert.Equal(3000f, content.LocalRect.Height, 1e-2f);

        // Dragging down at the top pulls against the end of the list, so the offset must still be
        // 0.
        ui.Drag(new Vector2(400, 200), new Vector2(400, 200 - 300), frames: 30);
        Assert.Equal(0f, content.AnchorOffset.Y, 1e-2f);

        ui.Drag(new Vector2(400, 150), new Vector2(400, 450), frames: 60);
        ui.Host.RunFor(1f);
        // The drag alone gives 300, and the glide after it may add more, hence a range.
        Assert.InRange(content.AnchorOffset.Y, 300f, 2600f);

        // Twelve drags of 360 add up to 4320, more than the 2600 there is to scroll, so the list
        // must stop at its end.
        for (int i = 0; i < 12; i++) ui.Drag(new Vector2(400, 120), new Vector2(400, 480), frames: 4);
        ui.Host.RunFor(2f);
        Assert.Equal(2600f, content.AnchorOffset.Y, 1e-2f);
    }

    [Fact]
    public void ATapOnACardClicksItButADragOverItScrollsInstead()
    {
        var ui = new UiScene();
        var (scroll, clicks) = CardGrid(ui);
        // Without inertia the offset equals the dragged distance, so it can be compared with
        // exactly 100.
        scroll.Inertia = false;

        ui.Tap(new Vector2(300, 450)); // second card of the first row
        // Starts on Card5, in the second row (y 300..400); a click from it would show up as a
        // second entry.
        ui.Drag(new Vector2(300, 350), new Vector2(300, 450), frames: 10);

        Assert.Equal(new[] { "Card1" }, clicks);
        Assert.Equal(100f, scroll.Content!.AnchorOffset.Y, 1e-2f);
    }

    [Fact]
    public void CardsScrolledOutOfTheViewCanBeNeitherSeenNorHit()
    {
        var ui = new UiScene();
        var (scroll, clicks) = CardGrid(ui);
        var items = new List<UiDrawItem>();

        // Card 16 sits just below the view's bottom edge.
        ui.Tap(new Vector2(100, 50));
        ui.Engine.System<UiSystem>().BuildDrawList(items);

        Assert.Empty(clicks);
        var cards = items.Where(i => i.Graphic.Name.StartsWith("Card")).ToList();
        // Four rows of 100 fit in the 400-tall view, which makes 4 * 4 = 16 cards, each clipped to
        // the view's rectangle.
        Assert.Equal(16, cards.Count);
        Assert.All(cards, c => Assert.Equal(new Rect(0, 100, 800, 400), c.Clip));
    }

    [Theory]
    [InlineData(-1f, 100f)]  // a notch towards the player: a quarter of the 400-tall view further down
    [InlineData(-3f, 300f)]
    [InlineData(-40f, 2600f)] // no further than the last row
    [InlineData(2f, 0f)]      // away from the player at the top: stays
    public void TheWheelMovesTheListUnderThePointerAShareOfTheViewANotch(float notches, float expected)
    {
        var ui = new UiScene();
        var (scroll, clicks) = CardGrid(ui);

        // The pointer is inside the view. A notch is worth 400 / 4 = 100, so -40 notches ask for
        // 4000 and are held at 2600.
        ui.Host.Wheel(new Vector2(300, 300), notches);
        ui.Host.Step(2);

        Assert.Equal(expected, scroll.Content!.AnchorOffset.Y, 1e-2f);
        Assert.Empty(clicks);
    }

    [Fact]
    public void TheWheelBesideTheViewMovesNothing()
    {
        var ui = new UiScene();
        var (scroll, _) = CardGrid(ui);

        // This point is below the view's bottom edge at 100 but over cards that are clipped away;
        // they must not pass the wheel on to the list.
        ui.Host.Wheel(new Vector2(300, 50), -2f);
        ui.Host.Step(2);

        Assert.Equal(0f, scroll.Content!.AnchorOffset.Y, 1e-2f);
    }

    [Theory]
    [InlineData(new[] { Key.PageDown }, 360f)] // nine tenths of the view: the last row stays in sight
    [InlineData(new[] { Key.PageDown, Key.PageDown }, 720f)]
    [InlineData(new[] { Key.End }, 2600f)]
    [InlineData(new[] { Key.End, Key.PageUp }, 2240f)]
    [InlineData(new[] { Key.End, Key.Home }, 0f)]
    [InlineData(new[] { Key.PageUp }, 0f)]
    public void ThePageKeysMoveTheListInSightByAViewOrToItsEnds(Key[] keys, float expected)
    {
        var ui = new UiScene();
        var (scroll, _) = CardGrid(ui);

        foreach (var key in keys)
        {
            ui.Host.PressKey(key);
            // Each key gets its own frames, so a second key starts from where the first left the
            // list: End then PageUp is 2600 - 360 = 2240.
            ui.Host.Step(2);
        }

        Assert.Equal(expected, scroll.Content!.AnchorOffset.Y, 1e-2f);
    }

    [Fact]
    public void ThePageKeysMoveTheListThatHoldsTheFocus()
    {
        var ui = new UiScene();
        var (first, _) = CardGrid(ui);
        var (second, _) = CardGrid(ui, bottom: 700f);
        // Both lists are in sight, so the focused card inside the second one decides which of them
        // moves.
        ui.Engine.System<FocusSystem>().Focus(second.Content!.Find("Card2")!.Get<Button>());

        ui.Host.PressKey(Key.PageDown);
        ui.Host.Step(2);

        Assert.Equal(0f, first.Content!.AnchorOffset.Y, 1e-2f);
        Assert.Equal(360f, second.Content!.AnchorOffset.Y, 1e-2f);
    }

    [Fact]
    public void ThePageKeysLeaveAListUnderADialogAlone()
    {
        var ui = new UiScene();
        var (scroll, _) = CardGrid(ui);
        // Added after the list, the full-screen image lies over it; without it End would take the
        // offset to 2600.
        UiScene.Box("Backdrop", ui.Canvas, 0, 0, 1080, 1920).SceneObject.Add<Image>();

        ui.Host.PressKey(Key.End);
        ui.Host.Step(2);

        Assert.Equal(0f, scroll.Content!.AnchorOffset.Y, 1e-2f);
    }

    [Theory]
    [InlineData(new[] { -1f }, new Key[0], 1)]
    [InlineData(new[] { -0.4f, -0.4f }, new Key[0], 0)] // a touchpad's small turns: not yet a notch
    [InlineData(new[] { -0.6f, -0.6f }, new Key[0], 1)]
    [InlineData(new float[0], new[] { Key.PageDown }, 1)]
    [InlineData(new float[0], new[] { Key.End }, 2)]
    [InlineData(new float[0], new[] { Key.End, Key.Home }, 0)]
    public void TheWheelAndThePageKeysTurnPagesOneAtATime(float[] turns, Key[] keys, int expected)
    {
        var ui = new UiScene();
        var scroll = PagedView(ui);

        foreach (var notches in turns) ui.Host.Wheel(new Vector2(300, 200), notches);
        foreach (var key in keys) ui.Host.PressKey(key);
        // Leaves one frame for each wheel turn, two for each key and one to spare; the run after
        // it lets the page glide finish.
        ui.Host.Step(turns.Length + 2 * keys.Length + 1);
        // Partial turns add up: -0.4 twice is -0.8 and stays on page 0, while -0.6 twice is -1.2
        // and turns one page, not two.
        ui.Host.RunFor(0.5f);

        Assert.Equal(expected, scroll.CurrentPage);
        Assert.Equal(-600f * expected, scroll.Content!.AnchorOffset.X, 1e-2f);
    }

    [Theory]
    [InlineData(300f, 2)]
    [InlineData(150f, 1)]
    [InlineData(380f, 3)]
    public void AQuickFlickMovesTheListAboutOneViewAtMost(float dragged, int frames)
    {
        var ui = new UiScene();
        var (scroll, _) = CardGrid(ui);

        ui.Drag(new Vector2(400, 120), new Vector2(400, 120 + dragged), frames);
        ui.Host.RunFor(3f);

        // The drag and the glide after it together: one 400-tall view, or the drag and a quarter of the
        // view when the drag alone nearly filled it; give or take the glide's last frames.
        Assert.InRange(scroll.Content!.AnchorOffset.Y, dragged, MathF.Max(400f, dragged + 100f) * 1.05f);
    }
}
