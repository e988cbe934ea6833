/*
 * Selects the exact test that Overlap.Test runs for a pair.
 */
namespace SignMower.Platform.Physics;

internal enum ShapeKind : byte
{
    Box,
    Sphere,
}
