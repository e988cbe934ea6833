using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// A slider fill that crops its picture instead of squeezing it: whenever its rectangle changes size, it
/// shows the same share of the texture as the slider's value.
/// </summary>
public class BloodImage : RawImage
{
    private Slider? _BloodSlider;

    protected override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        // The fill sits in the slider's fill area, so the slider is the parent's parent.
        _BloodSlider ??= transform.parent?.parent?.gameObject.GetComponent<Slider>();
        if (_BloodSlider is not null)
        {
            uvRect = new Rect(0f, 0f, _BloodSlider.value, 1f);
        }
    }
}
