namespace SignMower.Platform;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public record struct RectPadding(float left, float right, float top, float bottom)
{
    public readonly float horizontal => left + right;
    public readonly float vertical => top + bottom;
}
