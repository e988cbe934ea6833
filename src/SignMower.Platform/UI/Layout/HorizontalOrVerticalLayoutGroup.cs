/*
 * Stacks the active children along one axis, which the subclass picks through IsVertical, and
 * aligns them across the other. PreferredSize sums the lengths and takes the largest breadth,
 * while Arrange first settles each child's size and then places them in order. Place stores the
 * chosen size in sizeDelta, where OwnSize reads it, so a later PreferredSize sees stretched or
 * expanded sizes.
 */
using System.Numerics;

namespace SignMower.Platform;

/// <summary>Children in one row or one column, each keeping its own size unless the group controls it.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float spacing;

    /// <summary>Stretch each child across the row's height (column's width).</summary>
    public bool childControlCrossSize;

    /// <summary>Share the group's length evenly among the children.</summary>
    public bool childForceExpand;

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
        along += spacing * Math.Max(0, kids.Count - 1);
        return axis == 0
            ? new Vector2(along + padding.horizontal, across + padding.vertical)
            : new Vector2(across + padding.horizontal, along + padding.vertical);
    }

    internal override void Arrange(Vector2 groupSize)
    {
        var kids = Children();
        if (kids.Count == 0) return;
        bool v = IsVertical;
        var inner = new Vector2(groupSize.X - padding.horizontal, groupSize.Y - padding.vertical);
        float innerAlong = v ? inner.Y : inner.X, innerAcross = v ? inner.X : inner.Y;
        // Gaps come off before the division: a length of 320 with three children and gaps of 10
        // gives (320 - 20) / 3 = 100 each.
        float expandEach = (innerAlong - spacing * (kids.Count - 1)) / kids.Count;

        // The sizes are settled before anything is placed, because the starting offset depends on
        // their total.
        var sizes = new Vector2[kids.Count];
        float total = spacing * (kids.Count - 1);
        for (int i = 0; i < kids.Count; i++)
        {
            var s = OwnSize(kids[i]);
            float along = childForceExpand ? expandEach : (v ? s.Y : s.X);
            float across = childControlCrossSize ? innerAcross : (v ? s.X : s.Y);
            sizes[i] = v ? new Vector2(across, along) : new Vector2(along, across);
            total += along;
        }

        var align = AlignmentFactor();
        float alongAlign = v ? align.Y : align.X, acrossAlign = v ? align.X : align.Y;
        // Children that overflow start at the padding. With childForceExpand the total equals the
        // inner length, so alignment along the axis has no effect.
        float cursor = MathF.Max(0, innerAlong - total) * alongAlign;
        for (int i = 0; i < kids.Count; i++)
        {
            float along = v ? sizes[i].Y : sizes[i].X, across = v ? sizes[i].X : sizes[i].Y;
            // Not clamped, unlike the cursor: a centred child broader than the group sticks out
            // equally on both sides.
            float side = (innerAcross - across) * acrossAlign;
            if (v) Place(kids[i], padding.left + side, padding.top + cursor, sizes[i]);
            else Place(kids[i], padding.left + cursor, padding.top + side, sizes[i]);
            cursor += along + spacing;
        }
    }
}
