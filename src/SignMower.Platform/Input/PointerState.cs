using System.Numerics;

namespace SignMower.Platform.Input;

/// <summary>One pointer or touch: where it is (pixels, origin bottom-left, y up) and whether it is pressed.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, bool Pressed);
