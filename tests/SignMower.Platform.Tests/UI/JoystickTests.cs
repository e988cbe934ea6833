/*
 * Drives JoystickScene through PointerEvents bindings on a pad and checks where the knob goes. The
 * canvas scales with the screen width, but the knob's travel is measured in screen pixels, so a 60
 * pixel drag gives 60 at both sizes.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class JoystickTests
{
    [Theory]
    [InlineData(1080, 1920, 60f, 60f)]
    [InlineData(540, 960, 60f, 60f)]
    [InlineData(540, 960, 300f, 100f)]
    public void TheKnobFollowsThePointerInScreenPixelsAndStopsAt100(int w, int h, float drag, float expected)
    {
        var ui = new UiScene(w, h);
        var pad = UiScene.Element("JoyBg", ui.Canvas, new(.5f, 0), new(.5f, 0), new(.5f, .5f), new(0, 400), new(300, 300));
        pad.SceneObject.Add<Image>();
        var knob = UiScene.Element("JoyCenter", pad, new(.5f, .5f), new(.5f, .5f), new(.5f, .5f), Vector2.Zero, new(120, 120));
        // Keeps the knob, which lies over the pad's centre, from taking the press meant for the
        // pad.
        knob.SceneObject.Add<Image>().CatchesPointer = false;
        var stick = new SceneObject("Steering").Add<JoystickScene>();
        stick.pad = ui.Canvas.Find("JoyBg")!;
        stick.knob = ui.Canvas.Find("JoyBg/JoyCenter")!;
        var trigger = pad.SceneObject.Add<PointerEvents>();
        trigger.Add(PointerEventKind.DragBegin, stick, nameof(JoystickScene.OnDragBegain));
        trigger.Add(PointerEventKind.Drag, stick, nameof(JoystickScene.OnDragMove));
        trigger.Add(PointerEventKind.DragEnd, stick, nameof(JoystickScene.OnDragEnd));
        var centre = new Vector2(pad.Position.X, pad.Position.Y);
        // At width 540 the pad's 400 canvas units become 400 × 540 / 1080 = 200 pixels.
        Assert.Equal(new Vector2(w / 2f, 400f * w / 1080f), centre);

        // The pointer stays down, so the knob can be checked before DragEnd returns it.
        ui.Host.Drag(centre, centre + new Vector2(drag, 0), frames: 4, release: false);
        ui.Host.Step(5);

        Assert.Equal(centre.X + expected, knob.Position.X, 1e-3f);
        Assert.Equal(centre.Y, knob.Position.Y, 1e-3f);
        Assert.Equal(centre.X + expected, knob.ScreenRect.Center.X, 1e-3f);

        ui.Host.PointerUp();
        ui.Host.Step();
        Assert.Equal(centre, new Vector2(knob.Position.X, knob.Position.Y));
    }
}
