/*
 * Checks that a slider clamps its value, stretches its fill to match, reports changes and follows
 * the pointer. MakeSlider builds one that spans x 100..900, so a fraction f ends at 100 + 800 * f
 * pixels. The fill follows through its right anchor, AnchorMax.X, which carries the fraction
 * rather than the raw value.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.UI;

public sealed class SliderTests
{
    private static (Slider Slider, UiRect Fill) MakeSlider(UiScene ui)
    {
        var root = UiScene.Box("Slider", ui.Canvas, 100, 100, 800, 60);
        root.SceneObject.Add<Image>();
        var slider = root.SceneObject.Add<Slider>();
        var area = UiScene.Element("Fill Area", root, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);
        var fill = UiScene.Element("Fill", area, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, Vector2.Zero);
        fill.SceneObject.Add<Image>();
        // The fill stretches over its area with no offsets, so its right anchor alone sets where
        // it ends.
        slider.FillRect = fill;
        return (slider, fill);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-3f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TheValueIsClampedAndTheFillFollowsIt(float set, float expected)
    {
        var ui = new UiScene();
        var (slider, fill) = MakeSlider(ui);

        slider.Value = set;

        // NaN has no place in the range and must come out as the minimum, 0, instead of reaching
        // the anchors.
        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected, fill.AnchorMax.X);
        Assert.Equal(100f + 800f * expected, fill.ScreenRect.XMax, 1e-3f);
    }

    [Fact]
    public void ARangeOtherThan0To1IsNormalisedForTheFill()
    {
        var ui = new UiScene();
        var (slider, fill) = MakeSlider(ui);
        // The range is set before the value, since 12.5 would be cut to 1 in the default 0..1
        // range. The fraction is (12.5 - 10) / (20 - 10) = 0.25.
        slider.Min = 10;
        slider.Max = 20;

        slider.Value = 12.5f;

        Assert.Equal(0.25f, slider.Fraction, 1e-5f);
        Assert.Equal(0.25f, fill.AnchorMax.X, 1e-5f);
    }

    [Fact]
    public void ListenersHearOnlyRealChanges()
    {
        var ui = new UiScene();
        var (slider, _) = MakeSlider(ui);
        var heard = new List<float>();
        slider.Changed.Add(heard.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        slider.SetValueQuietly(0.2f);

        // Listeners get the clamped value, so 7 is heard as 1. The repeated 0.5 and the quiet set
        // are not heard, though the quiet set still changes Value.
        Assert.Equal(new[] { 0.5f, 1f }, heard);
        Assert.Equal(0.2f, slider.Value);
    }

    [Fact]
    public void PressingARespondingSliderSetsTheValueUnderThePointer()
    {
        var ui = new UiScene();
        var (slider, _) = MakeSlider(ui);

        // (300 - 100) / 800 = 0.25. The later tap at 700 would give 0.75 if the slider still
        // responded.
        ui.Tap(new Vector2(300, 130));
        Assert.Equal(0.25f, slider.Value, 1e-4f);

        slider.Responds = false;
        ui.Tap(new Vector2(700, 130));
        Assert.Equal(0.25f, slider.Value, 1e-4f);
    }

    [Fact]
    public void AFillImageHearsWhenItsRectangleChangesSize()
    {
        var ui = new UiScene();
        var (slider, fill) = MakeSlider(ui);
        var watcher = fill.SceneObject.Add<SizeWatcher>();
        ui.Host.Step();
        // The first frame may already report a size, so changes are counted from here.
        int before = watcher.changes;

        slider.Value = 0.5f;
        ui.Host.Step();
        // A second frame shows that one change of size is reported only once.
        ui.Host.Step();

        Assert.Equal(before + 1, watcher.changes);
        Assert.Equal(400f, watcher.width, 1e-3f);
    }

    /// <summary>
    /// Counts resize callbacks and keeps the last width in canvas units; the base handler runs
    /// first, so the image's own resize work still happens.
    /// </summary>
    private sealed class SizeWatcher : TextureImage
    {
        public int changes;
        public float width;

        protected override void OnResized()
        {
            base.OnResized();
            changes++;
            width = UiRect!.LocalRect.Width;
        }
    }
}
