namespace SignMower.Platform.Rendering;

/// <summary>What a <see cref="Track"/> of an <see cref="Animation"/> drives on the object at its path.</summary>
public enum AnimatedProperty
{
    /// <summary>A <see cref="UiRect"/>'s <see cref="UiRect.AnchorOffset"/> (x, y).</summary>
    AnchorOffset,

    /// <summary>The transform's local position (x, y, z).</summary>
    LocalPosition,

    /// <summary>The transform's local scale (x, y, z).</summary>
    LocalScale,

    /// <summary>The <see cref="Graphic.Color"/> of the object's graphic, all four channels.</summary>
    Color,

    /// <summary>The alpha channel alone of the object's graphic colour.</summary>
    Alpha,

    /// <summary>The <see cref="UiGroup.Alpha"/> of the object's group.</summary>
    GroupAlpha,
}
