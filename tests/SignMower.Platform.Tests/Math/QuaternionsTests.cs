/*
 * Pins down the rotation conventions of Quaternions: Euler angles in degrees, +z forward, +x right
 * and the order z, x, y. Most tests build a rotation with FromEuler, then compare either the axes
 * it turns or the rotation itself through the tolerant helpers of Approx. FromEuler is checked
 * first against hand-worked axes, because the tests of ToEuler, Facing, Slerp and AngleBetween use
 * it to build inputs or expected values.
 */
using System.Numerics;
using static SignMower.Platform.Tests.Maths.Approx;

namespace SignMower.Platform.Tests.Maths;

public sealed class QuaternionsTests
{
    /// <summary>
    /// Sine and cosine for the 61 degree pitch row, where a positive pitch turns forward downwards.
    /// </summary>
    private static readonly float Sin61 = MathF.Sin(61f * MathF.PI / 180f);
    private static readonly float Cos61 = MathF.Cos(61f * MathF.PI / 180f);
    /// <summary>
    /// Sine and cosine of 45 degrees alike, for the yaw row that splits evenly between x and z.
    /// </summary>
    private static readonly float H = MathF.Sqrt(0.5f);

    // Euler x, y, z and the resulting forward (+z) and right (+x) axes.
    public static TheoryData<Vector3, Vector3, Vector3> Axes() => new()
    {
        { V(0, 0, 0), V(0, 0, 1), V(1, 0, 0) },
        { V(0, 90, 0), V(1, 0, 0), V(0, 0, -1) },
        { V(0, -90, 0), V(-1, 0, 0), V(0, 0, 1) },
        { V(0, 45, 0), V(H, 0, H), V(H, 0, -H) },
        { V(61, 0, 0), V(0, -Sin61, Cos61), V(1, 0, 0) },
        { V(-30, 0, 0), V(0, 0.5f, MathF.Sqrt(0.75f)), V(1, 0, 0) },
        { V(0, 0, 90), V(0, 0, 1), V(0, 1, 0) },
        // z, then x, then y: pitch first keeps the nose down whatever the yaw ...
        { V(90, 90, 0), V(0, -1, 0), V(0, 0, -1) },
        // ... and roll happens before yaw, so the rolled right axis stays up.
        { V(0, 90, 90), V(1, 0, 0), V(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Axes))]
    public void EulerAppliesZThenXThenY(Vector3 euler, Vector3 forward, Vector3 right)
    {
        // Two axes are enough to fix a rotation, since the third is their cross product.
        var q = Quaternions.FromEuler(euler);
        Equal(forward, Vector3.Transform(Vector3.UnitZ, q));
        Equal(right, Vector3.Transform(Vector3.UnitX, q));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(200f)]
    [InlineData(-75f)]
    public void HeadingAFacesSinA0CosA(float a)
    {
        // Heading 0 faces +z and 90 faces +x; 200 gives about (-0.34, 0, -0.94), backwards and to
        // the left.
        float r = a * MathF.PI / 180f;
        Equal(V(MathF.Sin(r), 0, MathF.Cos(r)), Vector3.Transform(Vector3.UnitZ, Quaternions.FromEuler(0, a, 0)));
    }

    // Away from straight up and down the same angles come back, each in [0, 360).
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(61f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(330f, 200f, 10f)]
    [InlineData(45f, 315f, 270f)]
    [InlineData(89f, 45f, 10f)]
    [InlineData(271f, 100f, 359f)]
    [InlineData(0f, 0f, 180f)]
    [InlineData(5f, 179.5f, 0.5f)]
    public void ToEulerReturnsTheAnglesGivenToEuler(float x, float y, float z)
    {
        var back = Quaternions.ToEuler(Quaternions.FromEuler(x, y, z));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // Angles are compared by the turn between them, so 359.99 for an expected 0 is only 0.01
        // off and passes.
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(x, back.X), 0.02f);
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(y, back.Y), 0.02f);
        Equal(0f, SignMower.Platform.Numerics.Maths.ShortestAngle(z, back.Z), 0.02f);
    }

    // Everywhere, straight up and down included, the same rotation comes back.
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 30f, 0f)]
    [InlineData(90f, 30f, 40f)]
    [InlineData(-90f, 0f, 75f)]
    [InlineData(89.9f, 10f, 20f)]
    [InlineData(-89.99f, 250f, 5f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(120f, 40f, 300f)]
    [InlineData(10f, 20f, 30f)]
    public void EulerOfToEulerIsTheSameRotation(float x, float y, float z)
    {
        // At a pitch of 90 or -90, yaw and roll turn about the same line, so many angle triples
        // describe one rotation. Beyond that range another triple can come back too: (180, 0, 0)
        // equals (0, 180, 180). Hence the rotations are compared, not the angles.
        var q = Quaternions.FromEuler(x, y, z);
        Same(q, Quaternions.FromEuler(Quaternions.ToEuler(q)), 0.05f);
    }

    /// <summary>
    /// Forward vectors need not have unit length. In the last two rows forward is parallel to the
    /// up hint, so the hint gives no sideways direction and any up at right angles to forward is
    /// accepted.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Looks() => new()
    {
        { V(0, 0, 1), V(0, 1, 0) },
        { V(1, 0, 0), V(0, 1, 0) },
        { V(-3, 0, -3), V(0, 1, 0) },
        { V(1, -2, 0.5f), V(0, 1, 0) },
        { V(0, 0, 1), V(1, 1, 0) },
        { V(0, -1, 0), V(0, 1, 0) },
        { V(0, 5, 0), V(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void LookRotationFacesForwardWithUpLeaningToTheHint(Vector3 forward, Vector3 upHint)
    {
        var q = Quaternions.Facing(forward, upHint);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        var r = Vector3.Transform(Vector3.UnitX, q);

        Equal(Vector3.Normalize(forward), f);
        Equal(0f, Vector3.Dot(u, f));
        // The small negative margin is for the parallel rows, where the true value is 0 and
        // rounding may fall just below it.
        Assert.True(Vector3.Dot(u, upHint) >= -1e-4f, $"up {u} leans away from {upHint}");
        // Left-handed, like Euler: right is up x forward.
        Equal(Vector3.Cross(u, f), r);
    }

    [Fact]
    public void LookRotationAgreesWithEuler()
    {
        // Roll is zero because a forward vector carries no roll, so Facing could not recover one.
        var q = Quaternions.FromEuler(30, 50, 0);
        Same(q, Quaternions.Facing(Vector3.Transform(Vector3.UnitZ, q)));
    }

    /// <summary>
    /// The ends are 60 degrees apart, so a quarter of the way is 15. Values of t outside 0 to 1
    /// stop at the nearer end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 60f)]
    [InlineData(0.5f, 30f)]
    [InlineData(0.25f, 15f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 60f)]
    public void SlerpMovesEvenlyBetweenTheEndsWithTClamped(float t, float yaw)
    {
        var a = Quaternions.FromEuler(0, 0, 0);
        var b = Quaternions.FromEuler(0, 60, 0);
        Same(Quaternions.FromEuler(0, yaw, 0), Quaternions.Slerp(a, b, t));
    }

    [Fact]
    public void SlerpTakesTheShortWayRound()
    {
        // Yaw 10 and 350 are 20 degrees apart through 0, so the middle is no rotation at all; the
        // long way would end at yaw 180.
        var mid = Quaternions.Slerp(Quaternions.FromEuler(0, 10, 0), Quaternions.FromEuler(0, 350, 0), 0.5f);
        Same(Quaternion.Identity, mid);
    }

    /// <summary>
    /// Yaw 10 against 350 must give 20, not 340: the result is the smaller turn, at most 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 90f, 0f, 90f)]
    [InlineData(0f, 10f, 0f, 0f, 350f, 0f, 20f)]
    [InlineData(30f, 0f, 0f, 0f, 0f, 0f, 30f)]
    [InlineData(0f, 0f, 0f, 0f, 180f, 0f, 180f)]
    public void AngleBetweenRotationsIsTheTurnBetweenThem(float ax, float ay, float az, float bx, float by, float bz, float degrees)
    {
        Equal(degrees, Quaternions.AngleBetween(Quaternions.FromEuler(ax, ay, az), Quaternions.FromEuler(bx, by, bz)), 0.05f);
    }
}
