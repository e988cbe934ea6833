namespace SignMower.Platform.UI.Widgets;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> shown by a fill rectangle that grows
/// with it (its far anchor follows the normalised value) and a handle; pressing or dragging on the slider
/// sets the value while it responds.
/// </summary>
public class Slider : Control, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private UiRect? fill;
    private UiRect? handle;

    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public UiEvent<float> Changed = new();

    public float Min
    {
        get => min;
        set { min = value; Set(current, true); }
    }

    public float Max
    {
        get => max;
        set { max = value; Set(current, true); }
    }

    /// <summary>The value, clamped to the range (and rounded when <see cref="WholeNumbers"/>); a change notifies listeners.</summary>
    public float Value
    {
        get => current;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float Fraction
    {
        get => MathF.Abs(max - min) < 1e-9f ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public UiRect? FillRect
    {
        get => fill;
        set { fill = value; UpdateVisuals(); }
    }

    public UiRect? HandleRect
    {
        get => handle;
        set { handle = value; UpdateVisuals(); }
    }

    /// <summary>Most sliders here only show progress, so a unresponsive one is not dimmed unless asked.</summary>
    public Slider() => DisabledTint = Color.White;

    public void SetValueQuietly(float v) => Set(v, false);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (RespondsNow()) SetFromPointer(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (RespondsNow()) SetFromPointer(pointer);
    }

    internal override void OnAttached() => UpdateVisuals();

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        if (v == current) { UpdateVisuals(); return; }
        current = v;
        UpdateVisuals();
        if (notify) Changed.Raise(v);
    }

    private void UpdateVisuals()
    {
        float n = Fraction;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = vertical ? 1 : 0;
        if (fill is not null)
        {
            if (reversed) { Put(ref fill.AnchorMin, axis, 1f - n); Put(ref fill.AnchorMax, axis, 1f); }
            else { Put(ref fill.AnchorMin, axis, 0f); Put(ref fill.AnchorMax, axis, n); }
        }
        if (handle is not null)
        {
            float at = reversed ? 1f - n : n;
            Put(ref handle.AnchorMin, axis, at);
            Put(ref handle.AnchorMax, axis, at);
        }

        static void Put(ref System.Numerics.Vector2 v, int axis, float x)
        {
            if (axis == 0) v.X = x; else v.Y = x;
        }
    }

    private void SetFromPointer(PointerEvent data)
    {
        var area = (fill?.Parent ?? handle?.Parent) as UiRect ?? Transform as UiRect;
        if (area is null) return;
        var r = area.ScreenRect;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        float t = vertical
            ? (r.Height <= 0 ? 0 : (data.Position.Y - r.Y) / r.Height)
            : (r.Width <= 0 ? 0 : (data.Position.X - r.X) / r.Width);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        Fraction = t;
    }
}
