using System.Numerics;

namespace SignMower.Platform.Tests.Maths;

/// <summary>Float comparisons with a tolerance, reporting both values on failure.</summary>
internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
            Assert.Fail($"expected {expected}, got {actual}");
    }

    public static void Equal(float expected, float actual, float tolerance = 1e-4f)
    {
        if (MathF.Abs(expected - actual) > tolerance)
            Assert.Fail($"expected {expected}, got {actual}");
    }

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void Same(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = Quaternions.AngleBetween(expected, actual);
        if (angle > degrees) Assert.Fail($"rotations differ by {angle} degrees: {expected} vs {actual}");
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
