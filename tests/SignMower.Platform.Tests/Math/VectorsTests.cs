/*
 * Checks the angle between two vectors and normalising, including the zero vector, for which
 * dividing by the length would give NaN.
 */
using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Maths;

public sealed class VectorsTests
{
    /// <summary>
    /// Lengths must not matter, even at 1e-3, where the product of the two lengths is only 1e-6. A
    /// zero vector has no direction, and its angle is defined as 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Angles() => new()
    {
        { V(1, 0, 0), V(0, 1, 0), 90f },
        { V(1, 0, 0), V(3, 0, 0), 0f },
        { V(1, 0, 0), V(-2, 0, 0), 180f },
        { V(1, 0, 0), V(1, 1, 0), 45f },
        { V(0, 0, 1), V(1, 0, -1), 135f },
        { V(0, 0, 0), V(1, 0, 0), 0f },
        { V(1e-3f, 0, 0), V(0, 0, 1e-3f), 90f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void AngleIsUnsignedDegreesBetweenDirections(Vector3 from, Vector3 to, float degrees)
    {
        Equal(degrees, Vectors.AngleBetween(from, to), 0.01f);
        // Swapping the arguments must give the same value, which shows that the angle has no sign.
        Equal(degrees, Vectors.AngleBetween(to, from), 0.01f);
    }

    [Fact]
    public void NormalizedGivesZeroForAZeroVector()
    {
        Assert.Equal(Vector3.Zero, Vectors.Normalized(Vector3.Zero));
        Equal(V(0, 1, 0), Vectors.Normalized(V(0, 5, 0)));
    }
}
