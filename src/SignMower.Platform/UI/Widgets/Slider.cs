namespace SignMower.Platform;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill rectangle that grows
/// with it (its far anchor follows the normalised value) and a handle; pressing or dragging on the slider
/// sets the value while it is interactable.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private RectTransform? fill;
    private RectTransform? handle;

    public bool wholeNumbers;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public UiEvent<float> onValueChanged = new();

    public float minValue
    {
        get => min;
        set { min = value; Set(current, true); }
    }

    public float maxValue
    {
        get => max;
        set { max = value; Set(current, true); }
    }

    /// <summary>The value, clamped to the range (and rounded when <see cref="wholeNumbers"/>); a change notifies listeners.</summary>
    public float value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => MathF.Abs(max - min) < 1e-9f ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? fillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    public RectTransform? handleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    /// <summary>Most sliders here only show progress, so a non-interactable one is not dimmed unless asked.</summary>
    public Slider() => disabledTint = Color.White;

    public void SetValueWithoutNotify(float v) => Set(v, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    internal override void OnAttached() => UpdateVisuals();

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) { UpdateVisuals(); return; }
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (fill is not null)
        {
            if (reversed) { Put(ref fill.anchorMin, axis, 1f - n); Put(ref fill.anchorMax, axis, 1f); }
            else { Put(ref fill.anchorMin, axis, 0f); Put(ref fill.anchorMax, axis, n); }
        }
        if (handle is not null)
        {
            float at = reversed ? 1f - n : n;
            Put(ref handle.anchorMin, axis, at);
            Put(ref handle.anchorMax, axis, at);
        }

        static void Put(ref System.Numerics.Vector2 v, int axis, float x)
        {
            if (axis == 0) v.X = x; else v.Y = x;
        }
    }

    private void SetFromPointer(PointerEventData data)
    {
        var area = (fill?.parent ?? handle?.parent) as RectTransform ?? transform as RectTransform;
        if (area is null) return;
        var r = area.ScreenRect;
        bool vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float t = vertical
            ? (r.height <= 0 ? 0 : (data.position.Y - r.y) / r.height)
            : (r.width <= 0 ? 0 : (data.position.X - r.x) / r.width);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        normalizedValue = t;
    }
}
