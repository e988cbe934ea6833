using System.Numerics;

namespace SignMower.Platform.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot and a size, all in canvas units (the 1080 x 1920 reference).
/// </summary>
/// <remarks>
/// Placement is computed whenever it is read, never cached, so a read right after a change is exact.
/// Under a canvas, <see cref="Transform.LocalPosition"/> is the pivot's offset from the parent's pivot in
/// screen pixels (canvas units times the canvas scale), which makes <see cref="Transform.Position"/> the
/// pivot's screen position (pixels from the bottom-left, y up). Writing either moves the element by
/// rewriting <see cref="AnchorOffset"/>. Layout groups place their children once per frame and on
/// <see cref="Canvas.LayoutNow"/>.
/// </remarks>
public class UiRect : Transform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchorOffset;
    public Vector2 SizeOffset = new(100, 100);

    /// <summary>The rectangle in canvas units, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size();
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle on the screen, in pixels from the bottom-left (the bounds, if rotated).</summary>
    public Rect ScreenRect
    {
        get
        {
            var r = LocalRect;
            float s = UnitScale;
            var m = LocalToWorld;
            var a = Vector3.Transform(new Vector3(r.XMin * s, r.YMin * s, 0), m);
            var b = Vector3.Transform(new Vector3(r.XMax * s, r.YMin * s, 0), m);
            var c = Vector3.Transform(new Vector3(r.XMin * s, r.YMax * s, 0), m);
            var d = Vector3.Transform(new Vector3(r.XMax * s, r.YMax * s, 0), m);
            float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return Rect.FromEdges(x0, y0, x1, y1);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor, in canvas units.</summary>
    public Vector2 OffsetMin
    {
        get => AnchorOffset - SizeOffset * Pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeOffset -= delta;
            AnchorOffset += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor, in canvas units.</summary>
    public Vector2 OffsetMax
    {
        get => AnchorOffset + SizeOffset * (Vector2.One - Pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeOffset += delta;
            AnchorOffset += delta * Pivot;
        }
    }

    /// <summary>Stretches over the whole parent (anchors at the corners, no margins).</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchorOffset = Vector2.Zero;
        SizeOffset = Vector2.Zero;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) to <paramref name="size"/> with the current anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == 0) SizeOffset.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else SizeOffset.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var stored = base.LocalPosition;
            if (owner is null) return stored;
            if (parentTransform is UiRect p)
            {
                var at = PivotIn(p.LocalRect) * p.UnitScale;
                return new Vector3(at.X, at.Y, stored.Z);
            }
            if (RootCanvas() is { } canvas)
            {
                var screen = canvas.ScreenSize;
                return new Vector3(Pivot.X * screen.X, Pivot.Y * screen.Y, stored.Z);
            }
            return stored;
        }
        set
        {
            base.LocalPosition = value;
            if (owner is null || parentTransform is not UiRect p) return;
            float s = p.UnitScale;
            var reference = PivotIn(p.LocalRect) - AnchorOffset;
            AnchorOffset = new Vector2(value.X, value.Y) / s - reference;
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
            var m = parentTransform.LocalToWorld;
            return s * new Vector2(m.M11, m.M12).Length();
        }
    }

    /// <summary>The canvas at the top of this element's chain of rectangles, or null.</summary>
    public Canvas? RootCanvas()
    {
        UiRect t = this;
        while (t.parentTransform is UiRect up) t = up;
        return t.owner?.Get<Canvas>();
    }

    /// <summary>True for the top rectangle of a canvas (its size is the screen's).</summary>
    internal bool IsCanvasRoot => parentTransform is not UiRect && owner?.Get<Canvas>() is not null;

    private Vector2 Size()
    {
        if (parentTransform is not UiRect && owner?.Get<Canvas>() is { } canvas)
            return canvas.ScreenSize / Canvas.ScaleOf(canvas);
        return SizeIn(ParentSize());
    }

    private Vector2 ParentSize() =>
        parentTransform is UiRect p ? p.LocalRect.Size : Canvas.ReferenceResolution;

    /// <summary>The size this rectangle takes inside a parent of the given size.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeOffset;

    /// <summary>Where the pivot sits inside a parent rectangle (given relative to the parent's pivot).</summary>
    internal Vector2 PivotIn(Rect parentRect)
    {
        var lo = parentRect.Min + AnchorMin * parentRect.Size;
        var hi = parentRect.Min + AnchorMax * parentRect.Size;
        return lo + (hi - lo) * Pivot + AnchorOffset;
    }
}
