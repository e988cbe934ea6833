/*
 * Checks the state of single UI graphics and controls: fill amounts, alpha fades, fill geometry,
 * toggles and text fields. Fades are stepped in 1/60 s frames and read through CurrentAlpha, a
 * multiplier kept apart from Color and combined with it only in the draw list. The fill shapes
 * come from ImageFill alone and need no scene, while the toggle and text field tests send taps and
 * typing through a UiScene.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class GraphicTests
{
    /// <summary>
    /// NaN needs its own handling in the setter, since an ordinary clamp returns NaN unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountIsClampedTo0To1(float set, float expected)
    {
        var image = SceneObject.CreateTemplate("I", rect: true).Add<Image>();

        image.Fill = set;

        Assert.Equal(expected, image.Fill);
    }

    [Fact]
    public void CrossFadeMovesTheAlphaMultiplierLinearlyOverGameTimeAndLeavesTheColourAlone()
    {
        var ui = new UiScene();
        var label = UiScene.Box("Toast", ui.Canvas, 0, 0, 100, 100).SceneObject.Add<Text>();
        label.Color = new Color(1, 1, 1, 0.8f);

        label.FadeAlpha(0f, 0.1f);
        ui.Host.Step(3); // 0.05 s of 1/60 s frames
        Assert.Equal(0.5f, label.CurrentAlpha, 1e-3f);
        ui.Host.Step(3);
        Assert.Equal(0f, label.CurrentAlpha, 1e-3f);
        Assert.Equal(0.8f, label.Color.A);

        var drawn = new List<UiDrawItem>();
        label.FadeAlpha(1f, 0.1f);
        ui.Host.Step(3);
        ui.Engine.System<UiSystem>().BuildDrawList(drawn);
        // Halfway through the fade the multiplier is 0.5, and 0.5 × the colour's alpha of 0.8
        // gives 0.4.
        Assert.Equal(0.4f, drawn[0].Color.A, 1e-3f);
    }

    [Fact]
    public void ANewFadeStartsFromWhereTheOldOneGotTo()
    {
        var ui = new UiScene();
        var label = UiScene.Box("Toast", ui.Canvas, 0, 0, 100, 100).SceneObject.Add<Text>();

        label.FadeAlpha(0f, 0.2f);
        ui.Host.Step(6); // halfway
        // Starts at 0.5, so three of its six frames lead to 0.75; a restart from 0 would give 0.5.
        label.FadeAlpha(1f, 0.1f);
        ui.Host.Step(3);

        Assert.Equal(0.75f, label.CurrentAlpha, 1e-3f);
        ui.Host.Step(10);
        Assert.Equal(1f, label.CurrentAlpha, 1e-3f);
    }

    [Fact]
    public void AFadeOfNoDurationAppliesAtOnce()
    {
        new UiScene();
        var label = new SceneObject("T", null, rect: true).Add<Text>();

        label.FadeAlpha(0f, 0f);

        // Read without a step, so the value must be set inside FadeAlpha.
        Assert.Equal(0f, label.CurrentAlpha);
    }

    /// <summary>
    /// The rect is 100 by 40. A quarter horizontally is 25 wide, starting at x = 0 for origin 0 and
    /// at 100 - 25 = 75 for origin 1.
    /// </summary>
    [Theory]
    [InlineData(FillShape.Horizontal, 0, 0.25f, 0f, 0f, 25f, 40f)]
    [InlineData(FillShape.Horizontal, 1, 0.25f, 75f, 0f, 25f, 40f)]
    [InlineData(FillShape.Vertical, 0, 0.5f, 0f, 0f, 100f, 20f)]
    [InlineData(FillShape.Vertical, 1, 0.5f, 0f, 20f, 100f, 20f)]
    public void ALinearFillCoversItsShareFromTheOriginEdge(FillShape method, int origin, float amount, float x, float y, float w, float h)
    {
        var part = ImageFill.LinearPart(new Rect(0, 0, 100, 40), method, origin, amount);

        Assert.Equal(new Rect(x, y, w, h), part);
    }

    [Fact]
    public void AHalfRadialFillFromTheBottomClockwiseCoversTheLeftHalf()
    {
        var fan = new List<Vector2>();

        ImageFill.RadialFan(new Rect(0, 0, 100, 100), origin: 0, clockwise: true, amount: 0.5f, fan);

        // The fan starts with the rect's centre, followed by the points along its edge.
        Assert.Equal(new Vector2(50, 50), fan[0]);
        var edge = fan.Skip(1).ToList();
        Assert.Equal(new Vector2(50, 0), edge[0]);
        Assert.Equal(new Vector2(50, 100), Round(edge[^1]));
        Assert.All(edge, p => Assert.True(p.X <= 50.001f));
        // Both left corners must be among the points, or the triangles would cut across them.
        Assert.Contains(new Vector2(0, 0), edge.Select(Round));
        Assert.Contains(new Vector2(0, 100), edge.Select(Round));

        // The list still holds the earlier fan, so an amount of 0 has to clear it.
        ImageFill.RadialFan(new Rect(0, 0, 100, 100), 0, true, 0f, fan);
        Assert.Empty(fan);

        static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsTickOnlyWhileOn()
    {
        var ui = new UiScene();
        var box = UiScene.Box("Music", ui.Canvas, 0, 0, 200, 100);
        box.SceneObject.Add<Image>();
        var tick = UiScene.Box("Tick", box, 0, 0, 50, 50).SceneObject.Add<Image>();
        tick.CatchesPointer = false;
        var toggle = box.SceneObject.Add<Toggle>();
        toggle.Checkmark = tick;
        var heard = new List<bool>();
        toggle.Changed.Add(heard.Add);

        // The toggle starts on, so the first tap turns it off and hides the tick.
        ui.Tap(new Vector2(150, 50));
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, tick.CurrentAlpha);

        ui.Tap(new Vector2(150, 50));
        Assert.Equal(new[] { false, true }, heard);
        Assert.Equal(1f, tick.CurrentAlpha);
    }

    [Fact]
    public void AnInputFieldTakesTypingAfterAClickAndReportsTheTextWhenDone()
    {
        var ui = new UiScene();
        var box = UiScene.Box("Width", ui.Canvas, 0, 0, 400, 100);
        box.SceneObject.Add<Image>();
        var label = UiScene.Box("Text", box, 0, 0, 400, 100).SceneObject.Add<Text>();
        var field = box.SceneObject.Add<TextField>();
        field.Label = label;
        var ended = new List<string>();
        field.Submitted.Add(ended.Add);

        // The field has no focus yet, so this typing must be lost and not turn up in front of
        // "720" later.
        ui.Host.Type("72x");
        ui.Host.Step();
        Assert.Equal("", field.Content);

        ui.Tap(new Vector2(100, 50));
        ui.Host.Type("720");
        ui.Host.Step();
        ui.Host.PressKey(Key.Backspace);
        ui.Host.Step(2);
        Assert.Equal("72", field.Content);
        Assert.True(field.IsFocused);

        // A tap outside the box takes the focus away, and that is what reports the text.
        ui.Tap(new Vector2(900, 900));
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "72" }, ended);
        Assert.Equal("72", label.Content);
    }
}
