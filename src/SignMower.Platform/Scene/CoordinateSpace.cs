namespace SignMower.Platform.Scene;

/// <summary>Whether a move or turn is taken in the object's own axes or in the world's.</summary>
public enum CoordinateSpace
{
    World,
    Local,
}
