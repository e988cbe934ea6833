using System.Numerics;

namespace SignMower.Platform;

/// <summary>
/// Places the active child rectangles of its element. Placement runs once per frame (before the pointer
/// events and after LateUpdate) and on <see cref="Canvas.ForceUpdateCanvases"/>; each placed child is
/// anchored to the group's top-left corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectPadding padding;

    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>The size the children need, padding included, for a group of the given size.</summary>
    public abstract Vector2 PreferredSize(Vector2 groupSize);

    /// <summary>Positions the children inside a group of the given size (canvas units).</summary>
    internal abstract void Arrange(Vector2 groupSize);

    /// <summary>The active child rectangles, in sibling order.</summary>
    protected List<RectTransform> Children()
    {
        var list = new List<RectTransform>();
        foreach (var child in transform.Children)
            if (child is RectTransform rt && rt.gameObject.activeSelf && !rt.gameObject.IsDestroyed) list.Add(rt);
        return list;
    }

    /// <summary>0, 0.5 or 1: how far along the free space (x, then y from the top) the block sits.</summary>
    protected Vector2 AlignmentFactor() => childAlignment switch
    {
        TextAnchor.UpperLeft => new(0, 0),
        TextAnchor.UpperCenter => new(0.5f, 0),
        TextAnchor.UpperRight => new(1, 0),
        TextAnchor.MiddleLeft => new(0, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1, 0.5f),
        TextAnchor.LowerLeft => new(0, 1),
        TextAnchor.LowerCenter => new(0.5f, 1),
        _ => new(1, 1),
    };

    /// <summary>Puts a child's top-left corner at (x, y) from the group's top-left (y down), with the given size.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.anchorMin = new Vector2(0, 1);
        child.anchorMax = new Vector2(0, 1);
        child.sizeDelta = size;
        child.anchoredPosition = new Vector2(x + child.pivot.X * size.X, -(y + (1 - child.pivot.Y) * size.Y));
    }

    /// <summary>A child's own size, as it stands under a top-left point anchor.</summary>
    protected static Vector2 OwnSize(RectTransform child) => child.sizeDelta;
}
