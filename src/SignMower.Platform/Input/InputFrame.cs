using System.Numerics;

namespace SignMower.Platform;

/// <summary>What the input devices held during one frame.</summary>
public sealed class InputFrame
{
    public HashSet<Key> Keys { get; } = new();
    public Vector2 PointerPosition { get; set; }
    public bool PointerPressed { get; set; }
    public List<PointerState> Touches { get; } = new();
    public string TypedText { get; set; } = "";

    public void CopyFrom(InputFrame other)
    {
        Keys.Clear();
        Keys.UnionWith(other.Keys);
        PointerPosition = other.PointerPosition;
        PointerPressed = other.PointerPressed;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        TypedText = other.TypedText;
    }
}
