/*
 * Checks how anchors, pivot, offsets, scale and parents turn into screen rectangles and world
 * positions. Placement is written in canvas units, while ScreenRect and Position are in screen
 * pixels; the canvas scale links them, 1 on the default 1080x1920 screen and 0.5 on 540x960. A
 * rectangle starts at its bottom-left corner, and Position is the pivot's point. No test here
 * steps a frame, so a read has to reflect the current values by itself.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class RectLayoutTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// In the row with offset (40, -20) the scale is 0.5, so the pivot lands at 270 + 20 = 290 and
    /// 480 - 10 = 470; taking off half of the 100x50 pixel size gives 240, 445. Between stretched
    /// anchors the size is added to the anchor span, so -40 leaves 1080 - 40 = 1040 units, or 520
    /// pixels at half scale.
    /// </summary>
    [Theory]
    // screen w, h | anchorMin | anchorMax | pivot | anchored pos | size delta => expected screen rect x, y, w, h
    // Bottom-left corner, at full and half scale.
    [InlineData(1080, 1920, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 200f, 300f, 150f, 100f, 200f, 300f, 150f)]
    [InlineData(540, 960, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 200f, 300f, 150f, 50f, 100f, 150f, 75f)]
    // Centred with a centre pivot.
    [InlineData(1080, 1920, .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]
    [InlineData(540, 960, .5f, .5f, .5f, .5f, .5f, .5f, 40f, -20f, 200f, 100f, 240f, 445f, 100f, 50f)]
    // Top-right corner with a top-right pivot: the margin is kept to the edges.
    [InlineData(1080, 1920, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 200f, 100f, 860f, 1790f, 200f, 100f)]
    [InlineData(540, 960, 1f, 1f, 1f, 1f, 1f, 1f, -20f, -30f, 200f, 100f, 430f, 895f, 100f, 50f)]
    // Stretched over the parent with 20-unit margins.
    [InlineData(1080, 1920, 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 20f, 20f, 1040f, 1880f)]
    [InlineData(540, 960, 0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, -40f, -40f, 10f, 10f, 520f, 940f)]
    // A bar stretched across the top, 120 units tall.
    [InlineData(540, 960, 0f, 1f, 1f, 1f, .5f, 1f, 0f, 0f, 0f, 120f, 0f, 900f, 540f, 60f)]
    public void AnchorsPivotAndSizeGiveTheScreenRect(int w, int h, float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float ex, float ey, float ew, float eh)
    {
        var ui = new UiScene(w, h);
        var rt = UiScene.Element("E", ui.Canvas, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        var r = rt.ScreenRect;

        Assert.Equal(ex, r.X, Eps);
        Assert.Equal(ey, r.Y, Eps);
        Assert.Equal(ew, r.Width, Eps);
        Assert.Equal(eh, r.Height, Eps);
        // The world position is the pivot's point on the screen.
        Assert.Equal(ex + pivotX * ew, rt.Position.X, Eps);
        Assert.Equal(ey + pivotY * eh, rt.Position.Y, Eps);
        Assert.Equal(0f, rt.Position.Z, Eps);
    }

    [Fact]
    public void AWideScreenKeepsTheReferenceHeightAndWidensTheCanvas()
    {
        var ui = new UiScene(1280, 720);
        var canvas = ui.Canvas.SceneObject.Get<Canvas>()!;
        var corner = UiScene.Element("Corner", ui.Canvas, Vector2.One, Vector2.One, Vector2.One, new(-20, -20), new(200, 100));

        // The height ratio 720 / 1920 = 0.375 sets the scale, not the width ratio 1280 / 1080, so
        // the canvas becomes about 3413 units wide.
        Assert.Equal(0.375f, canvas.Scale, Eps);
        Assert.Equal(1920f, canvas.Size.Y, Eps);
        Assert.Equal(1280f / 0.375f, canvas.Size.X, 0.01f);
        var r = corner.ScreenRect;
        // The 20-unit margin shrinks with the scale: 20 * 0.375 = 7.5 pixels from both edges.
        Assert.Equal(1280f - 7.5f, r.XMax, Eps);
        Assert.Equal(720f - 7.5f, r.YMax, Eps);
        Assert.Equal(75f, r.Width, Eps);
    }

    [Fact]
    public void NestedElementsAddUpThroughTheirParents()
    {
        var ui = new UiScene(540, 960);
        var panel = UiScene.Element("Panel", ui.Canvas, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), Vector2.Zero, new(800, 600));
        var child = UiScene.Element("Child", panel, new(0, 1), new(0, 1), new(0, 1), new(50, -50), new(100, 100));

        // The panel spans x 70..470, y 330..630 on screen; the child hangs 25 px in from its top-left.
        var r = child.ScreenRect;
        Assert.Equal(95f, r.X, Eps);
        Assert.Equal(555f, r.Y, Eps);
        // The pivot is the top-left corner, so Position.Y is the top edge, 630 - 25 = 605, while
        // the rectangle's Y is its bottom edge, 50 pixels lower.
        Assert.Equal(new Vector3(95f, 605f, 0f), child.Position);
    }

    [Fact]
    public void AReadRightAfterAChangeIsExactWithoutAFrame()
    {
        var ui = new UiScene(540, 960);
        var rt = UiScene.Box("E", ui.Canvas, 0, 0, 100, 100);

        // There is no frame between the write and the read, so the getter must work from the new
        // offset: 300 * 0.5 = 150, 400 * 0.5 = 200.
        rt.AnchorOffset = new Vector2(300, 400);
        Assert.Equal(new Vector3(150, 200, 0), rt.Position);

        // A screen change has to reach an element that was already read: the scale goes from 0.5
        // to 1 and the same offset now gives 300, 400.
        ui.Host.SetScreen(1080, 1920);
        Assert.Equal(new Vector3(300, 400, 0), rt.Position);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void SettingTheWorldPositionMovesTheElementThere(int w, int h)
    {
        var ui = new UiScene(w, h);
        var bg = UiScene.Element("JoyBg", ui.Canvas, Vector2.Zero, Vector2.Zero, new(.5f, .5f), new(300, 300), new(300, 300));
        var knob = UiScene.Element("JoyCenter", bg, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), Vector2.Zero, new(120, 120));
        // The target is 60 pixels right of and 80 below the background's centre, which is also the
        // point the knob's anchors refer to.
        var target = new Vector3(bg.Position.X + 60, bg.Position.Y - 80, 0);

        knob.Position = target;

        Assert.Equal(target.X, knob.Position.X, Eps);
        Assert.Equal(target.Y, knob.Position.Y, Eps);
        Assert.Equal(target.X, knob.ScreenRect.Center.X, Eps);
        float scale = w / 1080f;
        // Setting Position takes pixels but stores canvas units, so the distance is divided by the
        // scale: at 540 wide, 60 / 0.5 = 120 and -80 / 0.5 = -160.
        Assert.Equal(60f / scale, knob.AnchorOffset.X, Eps);
        Assert.Equal(-80f / scale, knob.AnchorOffset.Y, Eps);
    }

    [Fact]
    public void AScaledParentScalesItsChildrenAroundItsPivot()
    {
        var ui = new UiScene();
        var card = UiScene.Element("Card", ui.Canvas, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), Vector2.Zero, new(100, 100));
        var dot = UiScene.Element("Dot", card, new(1, 1), new(1, 1), new(.5f, .5f), Vector2.Zero, new(10, 10));

        card.LocalScale = new Vector3(2, 2, 1);

        // The card's corner is 50 units from its central pivot, and the scale of 2 doubles that to
        // 100. The dot's own size doubles as well, from 10 to 20.
        Assert.Equal(new Vector3(540 + 100, 960 + 100, 0), dot.Position);
        Assert.Equal(200f, card.ScreenRect.Width, Eps);
        Assert.Equal(20f, dot.ScreenRect.Width, Eps);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPlaceUsesTheLocalPlacement()
    {
        var ui = new UiScene(540, 960);
        var template = SceneObject.CreateTemplate("Panel", rect: true);
        var rt = (UiRect)template.Transform;
        rt.StretchToParent();
        var copy = EngineObject.Spawn(template);

        // Passing false keeps the local anchors and offsets, so the stretched copy takes on the
        // whole rectangle of its new parent.
        copy.Transform.AttachTo(ui.Canvas, false);

        var r = ((UiRect)copy.Transform).ScreenRect;
        Assert.Equal(new Rect(0, 0, 540, 960), r);
    }

    [Fact]
    public void OffsetsMoveTheCornersOfAStretchedElement()
    {
        var ui = new UiScene();
        var rt = UiScene.Element("E", ui.Canvas, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);

        // The two offsets move opposite corners, and setting the second must leave the first in
        // place: the bottom-left goes to 10, 20 and the top-right to 1080 - 30 = 1050, 1920 - 40 =
        // 1880.
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(Rect.FromEdges(10, 20, 1050, 1880), rt.ScreenRect);
    }
}
