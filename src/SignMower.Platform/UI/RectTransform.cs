using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot and a size, all in canvas units (the 1080 x 1920 reference).
/// </summary>
/// <remarks>
/// Placement is computed whenever it is read, never cached, so a read right after a change is exact.
/// Under a canvas, <see cref="Transform.localPosition"/> is the pivot's offset from the parent's pivot in
/// screen pixels (canvas units times the canvas scale), which makes <see cref="Transform.position"/> the
/// pivot's screen position (pixels from the bottom-left, y up). Writing either moves the element by
/// rewriting <see cref="anchoredPosition"/>. Layout groups place their children once per frame and on
/// <see cref="Canvas.ForceUpdateCanvases"/>.
/// </remarks>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>The rectangle in canvas units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the screen, in pixels from the bottom-left (the bounds, if rotated).</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = rect;
            float s = UnitScale;
            var m = localToWorldMatrix;
            var a = Vector3.Transform(new Vector3(r.xMin * s, r.yMin * s, 0), m);
            var b = Vector3.Transform(new Vector3(r.xMax * s, r.yMin * s, 0), m);
            var c = Vector3.Transform(new Vector3(r.xMin * s, r.yMax * s, 0), m);
            var d = Vector3.Transform(new Vector3(r.xMax * s, r.yMax * s, 0), m);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return Rect.MinMaxRect(x0, y0, x1, y1);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor, in canvas units.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - offsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, in canvas units.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - offsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
        }
    }

    /// <summary>Stretches over the whole parent (anchors at the corners, no margins).</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) to <paramref name="size"/> with the current anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == 0) sizeDelta.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    public override Vector3 localPosition
    {
        get
        {
            var stored = base.localPosition;
            if (owner is null) return stored;
            if (parentTransform is RectTransform p)
            {
                var at = PivotIn(p.rect) * p.UnitScale;
                return new Vector3(at.X, at.Y, stored.Z);
            }
            if (RootCanvas() is { } canvas)
            {
                var screen = canvas.ScreenSize;
                return new Vector3(pivot.X * screen.X, pivot.Y * screen.Y, stored.Z);
            }
            return stored;
        }
        set
        {
            base.localPosition = value;
            if (owner is null || parentTransform is not RectTransform p) return;
            float s = p.UnitScale;
            var reference = PivotIn(p.rect) - anchoredPosition;
            anchoredPosition = new Vector2(value.X, value.Y) / s - reference;
        }
    }

    /// <summary>Screen pixels per canvas unit: the canvas scale, or 1 outside a canvas.</summary>
    public float UnitScale => Canvas.ScaleOf(RootCanvas());

    /// <summary>Screen pixels per canvas unit along x, with the scales of the ancestors.</summary>
    internal float PixelsPerUnit
    {
        get
        {
            float s = UnitScale;
            if (parentTransform is null) return s;
            var m = parentTransform.localToWorldMatrix;
            return s * new Vector2(m.M11, m.M12).Length();
        }
    }

    /// <summary>The canvas at the top of this element's chain of rectangles, or null.</summary>
    public Canvas? RootCanvas()
    {
        RectTransform t = this;
        while (t.parentTransform is RectTransform up) t = up;
        return t.owner?.GetComponent<Canvas>();
    }

    /// <summary>True for the top rectangle of a canvas (its size is the screen's).</summary>
    internal bool IsCanvasRoot => parentTransform is not RectTransform && owner?.GetComponent<Canvas>() is not null;

    private Vector2 Size()
    {
        if (parentTransform is not RectTransform && owner?.GetComponent<Canvas>() is { } canvas)
            return canvas.ScreenSize / Canvas.ScaleOf(canvas);
        return SizeIn(ParentSize());
    }

    private Vector2 ParentSize() =>
        parentTransform is RectTransform p ? p.rect.size : Canvas.ReferenceResolution;

    /// <summary>The size this rectangle takes inside a parent of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Where the pivot sits inside a parent rectangle (given relative to the parent's pivot).</summary>
    internal Vector2 PivotIn(Rect parentRect)
    {
        var lo = parentRect.min + anchorMin * parentRect.size;
        var hi = parentRect.min + anchorMax * parentRect.size;
        return lo + (hi - lo) * pivot + anchoredPosition;
    }
}
