/*
 * Checks how keys and gamepad buttons move the UI focus and press the focused control. Most tests
 * start from the five-button Grid, send input through Press or the gamepad state, then read the
 * name of FocusSystem's current control. The clicks list tells moving the focus apart from
 * pressing a button. The pointer and keys also interact: a tap puts the focus away, and a text
 * field in use keeps Enter for itself.
 */
namespace SignMower.Platform.Tests.UI;

public class KeyFocusTests
{
    /// <summary>
    /// A three-by-two grid of buttons (canvas units, y up):
    /// row 300: A(100) B(400) C(700); row 100: D(100) E(700).
    /// </summary>
    private static (UiScene Scene, Dictionary<string, Button> Buttons, List<string> Clicks) Grid()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        // Created out of reading order on purpose, so the walk from A to E can only come from the
        // positions.
        foreach (var (name, x, y) in new[] { ("D", 100f, 100f), ("C", 700f, 300f), ("A", 100f, 300f), ("E", 700f, 100f), ("B", 400f, 300f) })
            buttons[name] = UiScene.Button(name, scene.Canvas, x, y, 200f, 120f, clicks);
        scene.Host.Step();
        return (scene, buttons, clicks);
    }

    // A point just inside an element placed by its bottom-left corner.
    private static System.Numerics.Vector2 Corner(Transform t) => new(t.Position.X + 10f, t.Position.Y + 10f);

    private static string? Focused(UiScene scene) => scene.Engine.System<FocusSystem>().Current?.Name;

    private static void Press(UiScene scene, params Key[] keys)
    {
        foreach (var key in keys) scene.Host.PressKey(key);
        // Runs two frames per key plus one, so one key gets three frames and two keys get five
        // before the result is read.
        scene.Host.Step(keys.Length * 2 + 1);
    }

    [Fact]
    public void TheFirstKeyShowsTheFocusOnTheFirstControlInReadingOrderAndTabWalksOnWrapping()
    {
        var (scene, _, clicks) = Grid();
        Assert.Null(Focused(scene));

        var seen = new List<string?>();
        // Seven presses over five buttons: the sixth wraps round to A.
        for (int i = 0; i < 7; i++)
        {
            Press(scene, Key.Tab);
            seen.Add(Focused(scene));
        }

        Assert.Equal(["A", "B", "C", "D", "E", "A", "B"], seen);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ShiftTabWalksBack()
    {
        var (scene, _, _) = Grid();
        Press(scene, Key.Tab);

        // Stays held through both Press calls, so the first Tab wraps back from A to E and the
        // second goes on to D.
        scene.Host.HoldKey(Key.LeftShift);
        Press(scene, Key.Tab);
        Assert.Equal("E", Focused(scene));
        Press(scene, Key.Tab);
        Assert.Equal("D", Focused(scene));
    }

    /// <summary>
    /// The lower row has no middle button, so left from E crosses the gap to D. Where nothing lies
    /// in the arrow's direction, as right of C, the focus stays put.
    /// </summary>
    [Theory]
    [InlineData("A", Key.ArrowRight, "B")]
    [InlineData("B", Key.ArrowRight, "C")]
    [InlineData("C", Key.ArrowRight, "C")]
    [InlineData("A", Key.ArrowDown, "D")]
    [InlineData("C", Key.ArrowDown, "E")]
    [InlineData("E", Key.ArrowLeft, "D")]
    [InlineData("E", Key.ArrowUp, "C")]
    [InlineData("D", Key.ArrowUp, "A")]
    [InlineData("A", Key.ArrowUp, "A")]
    public void TheArrowsMoveToTheNearestControlThatWayAndStayAtTheEdge(string from, Key arrow, string to)
    {
        var (scene, buttons, _) = Grid();
        scene.Engine.System<FocusSystem>().Focus(buttons[from]);

        Press(scene, arrow);

        Assert.Equal(to, Focused(scene));
    }

    [Fact]
    public void EnterAndThePadsSouthButtonPressTheFocusedButton()
    {
        var (scene, buttons, clicks) = Grid();
        scene.Engine.System<FocusSystem>().Focus(buttons["B"]);

        Press(scene, Key.Enter);
        // The button stays down in the input state until cleared, so one step with it and one
        // without make a single press; with Enter that gives two clicks.
        scene.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.South);
        scene.Host.Step();
        scene.Engine.Input.Next.Gamepad.Buttons.Clear();
        scene.Host.Step();

        Assert.Equal(["B", "B"], clicks);
    }

    [Fact]
    public void ThePadsCrossMovesTheFocusLikeTheArrows()
    {
        var (scene, buttons, _) = Grid();
        scene.Engine.System<FocusSystem>().Focus(buttons["A"]);

        scene.Engine.Input.Next.Gamepad.Buttons.Add(PadButton.DpadRight);
        scene.Host.Step();

        Assert.Equal("B", Focused(scene));
    }

    [Fact]
    public void ADialogOverTheButtonsKeepsTheFocusOnItsOwnControls()
    {
        var (scene, _, clicks) = Grid();
        // Covers the full canvas with an image, so the grid's buttons lie beneath it and Tab must
        // not reach them.
        var dialog = UiScene.Box("Dialog", scene.Canvas, 0f, 0f, 1080f, 1920f);
        dialog.SceneObject.Add<Image>();
        UiScene.Button("Ok", dialog, 400f, 900f, 300f, 120f, clicks);
        UiScene.Button("Cancel", dialog, 400f, 700f, 300f, 120f, clicks);
        scene.Host.Step();

        // A set is enough, as only which controls were visited matters; five presses go round the
        // two buttons more than once.
        var seen = new HashSet<string?>();
        for (int i = 0; i < 5; i++)
        {
            Press(scene, Key.Tab);
            seen.Add(Focused(scene));
        }
        Assert.Equal(new HashSet<string?> { "Ok", "Cancel" }, seen);

        // Closing the dialog while the keys drive brings the focus back on the first control below.
        dialog.SceneObject.IsActive = false;
        scene.Host.Step();
        Assert.Equal("A", Focused(scene));
    }

    [Fact]
    public void ControlsThatDoNotRespondAreSkipped()
    {
        var (scene, buttons, clicks) = Grid();
        buttons["A"].Responds = false;
        buttons["B"].SceneObject.IsActive = false;

        Press(scene, Key.Tab);
        Assert.Equal("C", Focused(scene));
        Press(scene, Key.ArrowUp);
        Assert.Equal("C", Focused(scene));
        // With A and B out of play, the nearest control to the left of C is D in the lower row.
        Press(scene, Key.ArrowLeft);
        Assert.Equal("D", Focused(scene));
        Assert.Empty(clicks);
    }

    [Fact]
    public void PressingThePointerPutsTheFocusAwayUntilAKeyBringsItBack()
    {
        var (scene, buttons, clicks) = Grid();
        Press(scene, Key.Tab, Key.Tab);
        Assert.Equal("B", Focused(scene));

        scene.Tap(Corner(buttons["E"].Transform));

        Assert.Null(Focused(scene));
        Assert.Equal(["E"], clicks);
        // With no focus shown, the first key only brings it back on the first control; it does not
        // also move down to D.
        Press(scene, Key.ArrowDown);
        Assert.Equal("A", Focused(scene));
    }

    [Fact]
    public void WhileATextFieldHasTheKeysEnterIsItsOwn()
    {
        var (scene, buttons, clicks) = Grid();
        scene.Engine.System<FocusSystem>().Focus(buttons["A"]);
        var box = UiScene.Box("Field", scene.Canvas, 100f, 1500f, 600f, 120f);
        box.SceneObject.Add<Image>();
        box.SceneObject.Add<TextField>();
        scene.Host.Step();
        scene.Tap(Corner(box));
        // The tap gave the keys to the text field, so A is focused again from code; without this,
        // Enter would have no button to press and the test would show nothing.
        scene.Engine.System<FocusSystem>().Focus(buttons["A"]);

        Press(scene, Key.Enter);

        Assert.Empty(clicks);
    }
}
