
namespace SignMower.Game;

/// <summary>
/// A slider fill that crops its picture instead of squeezing it: whenever its rectangle changes size, it
/// shows the same share of the texture as the slider's value.
/// </summary>
public class BloodImage : TextureImage
{
    private Slider? _BloodSlider;

    protected override void OnResized()
    {
        base.OnResized();
        // The fill sits in the slider's fill area, so the slider is the parent's parent.
        _BloodSlider ??= Transform.Parent?.Parent?.SceneObject.Get<Slider>();
        if (_BloodSlider is not null)
        {
            UvArea = new Rect(0f, 0f, _BloodSlider.Value, 1f);
        }
    }
}
