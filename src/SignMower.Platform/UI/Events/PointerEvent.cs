using System.Numerics;

namespace SignMower.Platform.UI.Events;

/// <summary>One press of the pointer, from down to up, as the handlers see it. Positions are screen pixels, y up.</summary>
public sealed class PointerEvent
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position;

    /// <summary>How far it moved since the previous frame.</summary>
    public Vector2 Delta;

    /// <summary>Where it went down.</summary>
    public Vector2 PressPosition;

    /// <summary>The element that was hit when the pointer went down (before bubbling), or null.</summary>
    public SceneObject? PressHit;

    /// <summary>The object receiving this press's up and click, or null.</summary>
    public SceneObject? PressedObject;

    /// <summary>The object receiving this press's drag events, or null.</summary>
    public SceneObject? DraggedObject;

    /// <summary>True from begin-drag to end-drag.</summary>
    public bool IsDragging;
}
