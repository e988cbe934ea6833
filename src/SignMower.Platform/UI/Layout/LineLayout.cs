/*
 * Lines children up along one axis, which the subclass picks through IsVertical; "along" is that
 * axis and "across" the other. PreferredSize adds up the children's own sizes and ignores the
 * stretch and expand options. Arrange applies them, sizing every child first because alignment
 * needs the total length before the first child is placed.
 */
using System.Numerics;

namespace SignMower.Platform.UI.Layout;

/// <summary>Children in one row or one column, each keeping its own size unless the group controls it.</summary>
public abstract class LineLayout : UiLayout
{
    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float Spacing;

    /// <summary>Stretch each child across the row's height (column's width).</summary>
    public bool StretchChildrenAcross;

    /// <summary>Share the group's length evenly among the children.</summary>
    public bool ExpandChildren;

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize(Vector2 groupSize)
    {
        var kids = Children();
        int axis = IsVertical ? 1 : 0;
        float along = 0, across = 0;
        foreach (var k in kids)
        {
            var s = OwnSize(k);
            along += axis == 0 ? s.X : s.Y;
            across = MathF.Max(across, axis == 0 ? s.Y : s.X);
        }
        // The clamp keeps an empty group from subtracting a gap.
        along += Spacing * Math.Max(0, kids.Count - 1);
        return axis == 0
            ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
            : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
    }

    internal override void Arrange(Vector2 groupSize)
    {
        var kids = Children();
        if (kids.Count == 0) return;
        bool v = IsVertical;
        var inner = new Vector2(groupSize.X - Padding.Horizontal, groupSize.Y - Padding.Vertical);
        float innerAlong = v ? inner.Y : inner.X, innerAcross = v ? inner.X : inner.Y;
        // Gaps come off before sharing: 320 long, 3 children and spacing 10 give (320 - 20) / 3 =
        // 100 each.
        float expandEach = (innerAlong - Spacing * (kids.Count - 1)) / kids.Count;

        var sizes = new Vector2[kids.Count];
        float total = Spacing * (kids.Count - 1);
        for (int i = 0; i < kids.Count; i++)
        {
            var s = OwnSize(kids[i]);
            float along = ExpandChildren ? expandEach : (v ? s.Y : s.X);
            float across = StretchChildrenAcross ? innerAcross : (v ? s.X : s.Y);
            // Place stores this in SizeOffset, which OwnSize reads, so a stretched or expanded
            // size counts as the child's own in later calls.
            sizes[i] = v ? new Vector2(across, along) : new Vector2(along, across);
            total += along;
        }

        var align = AlignmentFactor();
        float alongAlign = v ? align.Y : align.X, acrossAlign = v ? align.X : align.Y;
        // Children longer than the group start at the padding and run past its far end, whatever
        // the alignment.
        float cursor = MathF.Max(0, innerAlong - total) * alongAlign;
        for (int i = 0; i < kids.Count; i++)
        {
            float along = v ? sizes[i].Y : sizes[i].X, across = v ? sizes[i].X : sizes[i].Y;
            // Negative for a child larger than the group across: 140 in 100, centred, gives -20,
            // so it overhangs both sides equally.
            float side = (innerAcross - across) * acrossAlign;
            if (v) Place(kids[i], Padding.Left + side, Padding.Top + cursor, sizes[i]);
            else Place(kids[i], Padding.Left + cursor, Padding.Top + side, sizes[i]);
            cursor += along + Spacing;
        }
    }
}
