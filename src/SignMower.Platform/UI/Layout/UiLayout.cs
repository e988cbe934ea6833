using System.Numerics;

namespace SignMower.Platform.UI.Layout;

/// <summary>
/// Places the active child rectangles of its element. Placement runs once per frame (before the pointer
/// events and after OnAfterFrame) and on <see cref="Canvas.LayoutNow"/>; each placed child is
/// anchored to the group's top-left corner.
/// </summary>
public abstract class UiLayout : SwitchableComponent
{
    public Insets Padding;

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlign ChildAlignment = TextAlign.TopLeft;

    /// <summary>The size the children need, padding included, for a group of the given size.</summary>
    public abstract Vector2 PreferredSize(Vector2 groupSize);

    /// <summary>Positions the children inside a group of the given size (canvas units).</summary>
    internal abstract void Arrange(Vector2 groupSize);

    /// <summary>The active child rectangles, in sibling order.</summary>
    protected List<UiRect> Children()
    {
        var list = new List<UiRect>();
        foreach (var child in Transform.Children)
            if (child is UiRect rt && rt.SceneObject.IsActive && !rt.SceneObject.IsDestroyed) list.Add(rt);
        return list;
    }

    /// <summary>0, 0.5 or 1: how far along the free space (x, then y from the top) the block sits.</summary>
    protected Vector2 AlignmentFactor() => ChildAlignment switch
    {
        TextAlign.TopLeft => new(0, 0),
        TextAlign.TopCenter => new(0.5f, 0),
        TextAlign.TopRight => new(1, 0),
        TextAlign.MiddleLeft => new(0, 0.5f),
        TextAlign.Center => new(0.5f, 0.5f),
        TextAlign.MiddleRight => new(1, 0.5f),
        TextAlign.BottomLeft => new(0, 1),
        TextAlign.BottomCenter => new(0.5f, 1),
        _ => new(1, 1),
    };

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left (y down), with the given size.</summary>
    protected static void Place(UiRect child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeOffset = size;
        child.AnchorOffset = new Vector2(x + child.Pivot.X * size.X, -(y + (1 - child.Pivot.Y) * size.Y));
    }

    /// <summary>A child's own size, as it stands under a top-left point anchor.</summary>
    protected static Vector2 OwnSize(UiRect child) => child.SizeOffset;
}
