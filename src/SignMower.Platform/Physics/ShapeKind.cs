/*
 * Tells box from sphere in one byte.
 */
namespace SignMower.Platform;

internal enum ShapeKind : byte
{
    /// <summary>
    /// Zero, so a defaulted value reads as Box.
    /// </summary>
    Box,
    Sphere,
}
