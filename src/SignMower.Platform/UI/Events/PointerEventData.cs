using System.Numerics;

namespace SignMower.Platform;

/// <summary>One press of the pointer, from down to up, as the handlers see it. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position;

    /// <summary>How far it moved since the previous frame.</summary>
    public Vector2 delta;

    /// <summary>Where it went down.</summary>
    public Vector2 pressPosition;

    /// <summary>The element that was hit when the pointer went down (before bubbling), or null.</summary>
    public GameObject? pointerPressRaycast;

    /// <summary>The object receiving this press's up and click, or null.</summary>
    public GameObject? pointerPress;

    /// <summary>The object receiving this press's drag events, or null.</summary>
    public GameObject? pointerDrag;

    /// <summary>True from begin-drag to end-drag.</summary>
    public bool dragging;
}
