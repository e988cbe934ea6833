/*
 * Checks where row, column and grid layouts put their children, and how FitToContent sizes an
 * element. The scenes use the default 1080x1920 screen, where one canvas unit is one pixel, and y
 * grows upwards. A test sets up the group, adds children, then runs layout through
 * Canvas.LayoutNow or a host frame before it reads a rectangle.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void ARowPlacesItsActiveChildrenLeftToRightWithSpacingAndPadding()
    {
        var ui = new UiScene();
        var row = UiScene.Box("Flowers", ui.Canvas, 100, 100, 600, 100);
        var group = row.SceneObject.Add<RowLayout>();
        group.Spacing = 10;
        group.Padding = new Insets(20, 0, 0, 0);
        group.ChildAlignment = TextAlign.MiddleLeft;
        var a = UiScene.Box("A", row, 0, 0, 50, 40);
        var hidden = UiScene.Box("Hidden", row, 0, 0, 50, 40);
        hidden.SceneObject.IsActive = false;
        var b = UiScene.Box("B", row, 0, 0, 80, 60);

        Canvas.LayoutNow();

        // Left padding gives x = 100 + 20 = 120, and B follows at 120 + 50 + 10 = 180, so the
        // inactive child costs neither width nor spacing. Each child is centred by its own height:
        // 100 + (100 - 40) / 2 = 130 for A.
        Assert.Equal(new Rect(120, 130, 50, 40), a.ScreenRect);
        Assert.Equal(new Rect(180, 120, 80, 60), b.ScreenRect);
    }

    [Fact]
    public void AColumnCanCentreItsBlock()
    {
        var ui = new UiScene();
        var col = UiScene.Box("List", ui.Canvas, 0, 0, 200, 500);
        var group = col.SceneObject.Add<ColumnLayout>();
        group.ChildAlignment = TextAlign.Center;
        group.Spacing = 20;
        var a = UiScene.Box("A", col, 0, 0, 100, 100);
        var b = UiScene.Box("B", col, 0, 0, 100, 100);

        ui.Host.Step();

        // The block is 100 + 20 + 100 = 220 tall, so its bottom is (500 - 220) / 2 = 140 and the
        // first child sits on top at 260.
        Assert.Equal(new Rect(50, 260, 100, 100), a.ScreenRect);
        Assert.Equal(new Rect(50, 140, 100, 100), b.ScreenRect);
    }

    [Theory]
    [InlineData(0, 0f, 900f)]
    [InlineData(3, 330f, 900f)]
    [InlineData(4, 0f, 780f)]
    [InlineData(119, 330f, -2580f)]
    public void AGridFillsRowsFromTheTopLeft(int index, float x, float y)
    {
        var ui = new UiScene();
        var grid = UiScene.Box("Grid", ui.Canvas, 0, 0, 440, 1000);
        var g = grid.SceneObject.Add<GridLayout>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(10, 20);
        g.ConstraintCount = 4;
        var cells = Enumerable.Range(0, 120).Select(i => UiScene.Box("C" + i, grid, 0, 0, 1, 1)).ToList();

        ui.Host.Step();

        // Cell 119 is column 3 of row 29: x = 3 * 110 = 330, y = 900 - 29 * 120 = -2580. Rows run
        // on below the grid's bottom edge instead of being squeezed into it.
        Assert.Equal(new Rect(x, y, 100, 100), cells[index].ScreenRect);
    }

    [Fact]
    public void AContentFitterGrowsItsElementToWhatTheGridNeeds()
    {
        var ui = new UiScene();
        var content = UiScene.Element("Content", ui.Canvas, new(0, 1), new(1, 1), new(.5f, 1), Vector2.Zero, Vector2.Zero);
        var g = content.SceneObject.Add<GridLayout>();
        g.CellSize = new Vector2(200, 300);
        g.Spacing = new Vector2(0, 10);
        g.Padding = new Insets(0, 0, 15, 25);
        g.ConstraintCount = 4;
        content.SceneObject.Add<FitToContent>().Vertical = FitMode.Preferred;
        for (int i = 0; i < 10; i++) UiScene.Box("C" + i, content, 0, 0, 1, 1);

        Canvas.LayoutNow();

        // Three rows of 300 with two gaps of 10, plus the padding.
        Assert.Equal(15 + 920 + 25, content.LocalRect.Height, 1e-3f);
        // Only Vertical is fitted, so the width still comes from the anchors, not from the 4 * 200
        // = 800 the cells take.
        Assert.Equal(1080f, content.LocalRect.Width, 1e-3f);
    }
}
