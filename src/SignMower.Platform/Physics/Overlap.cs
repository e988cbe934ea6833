/*
 * Decides whether two world-space shapes overlap. Test is the entry for any pair of kinds: it
 * drops pairs whose world-aligned bounds are apart, then hands the rest to the exact test for
 * their kinds. The exact tests rely on what the ColliderShape factories set up, namely axes of
 * unit length and half sizes and radii that are not negative. Nothing is stored between calls.
 */
using System.Numerics;

namespace SignMower.Platform.Physics;

/// <summary>Exact overlap tests between world shapes. Touching counts as overlapping.</summary>
internal static class Overlap
{
    // Keeps near-parallel edge pairs from producing a false separating axis out of rounding noise.
    private const float ParallelSlack = 1e-6f;

    public static bool Test(in ColliderShape a, in ColliderShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        // SphereBox takes the sphere first, so the box-sphere case swaps its arguments. With two
        // kinds, only box against box reaches the default.
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => Spheres(a, b),
            (ShapeKind.Sphere, ShapeKind.Box) => SphereBox(a, b),
            (ShapeKind.Box, ShapeKind.Sphere) => SphereBox(b, a),
            _ => Boxes(a, b),
        };
    }

    public static bool Spheres(in ColliderShape a, in ColliderShape b)
    {
        // Compares squares to avoid a root: radii 1 and 2 with centres 3 apart give 9 <= 9, a
        // touch.
        float r = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
    }

    /// <summary>The box's point nearest the sphere's centre lies within the radius.</summary>
    public static bool SphereBox(in ColliderShape sphere, in ColliderShape box)
    {
        // The dot products put the sphere's centre in the box's frame. With a half size of 1, 1.5
        // and -1.5 both lie 0.5 outside, while 0.3 gives 0; a centre inside the box therefore
        // always overlaps.
        var d = sphere.Center - box.Center;
        float dx = Outside(Vector3.Dot(d, box.AxisX), box.Half.X);
        float dy = Outside(Vector3.Dot(d, box.AxisY), box.Half.Y);
        float dz = Outside(Vector3.Dot(d, box.AxisZ), box.Half.Z);
        return dx * dx + dy * dy + dz * dz <= sphere.Radius * sphere.Radius;

        static float Outside(float v, float half) => v > half ? v - half : v < -half ? -half - v : 0f;
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face normals and the 9 edge cross products.</summary>
    public static bool Boxes(in ColliderShape a, in ColliderShape b)
    {
        var t = b.Center - a.Center;
        // Offset between centres in A's frame.
        float t0 = Vector3.Dot(t, a.AxisX), t1 = Vector3.Dot(t, a.AxisY), t2 = Vector3.Dot(t, a.AxisZ);

        // R[i,j] = A.axis i . B.axis j
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), r01 = Vector3.Dot(a.AxisX, b.AxisY), r02 = Vector3.Dot(a.AxisX, b.AxisZ);
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), r11 = Vector3.Dot(a.AxisY, b.AxisY), r12 = Vector3.Dot(a.AxisY, b.AxisZ);
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), r21 = Vector3.Dot(a.AxisZ, b.AxisY), r22 = Vector3.Dot(a.AxisZ, b.AxisZ);

        float q00 = MathF.Abs(r00) + ParallelSlack, q01 = MathF.Abs(r01) + ParallelSlack, q02 = MathF.Abs(r02) + ParallelSlack;
        float q10 = MathF.Abs(r10) + ParallelSlack, q11 = MathF.Abs(r11) + ParallelSlack, q12 = MathF.Abs(r12) + ParallelSlack;
        float q20 = MathF.Abs(r20) + ParallelSlack, q21 = MathF.Abs(r21) + ParallelSlack, q22 = MathF.Abs(r22) + ParallelSlack;

        // Each test below compares the centres' distance along one axis with the sum of both
        // boxes' reaches on it. Aligned boxes with half sizes of 1 and centres 2.5 apart on X are
        // separated, as 2.5 > 2 plus slack; at 2 they touch and count.
        float a0 = a.Half.X, a1 = a.Half.Y, a2 = a.Half.Z;
        float b0 = b.Half.X, b1 = b.Half.Y, b2 = b.Half.Z;

        // A's face normals.
        if (MathF.Abs(t0) > a0 + b0 * q00 + b1 * q01 + b2 * q02) return false;
        if (MathF.Abs(t1) > a1 + b0 * q10 + b1 * q11 + b2 * q12) return false;
        if (MathF.Abs(t2) > a2 + b0 * q20 + b1 * q21 + b2 * q22) return false;

        // B's face normals.
        if (MathF.Abs(t0 * r00 + t1 * r10 + t2 * r20) > a0 * q00 + a1 * q10 + a2 * q20 + b0) return false;
        if (MathF.Abs(t0 * r01 + t1 * r11 + t2 * r21) > a0 * q01 + a1 * q11 + a2 * q21 + b1) return false;
        if (MathF.Abs(t0 * r02 + t1 * r12 + t2 * r22) > a0 * q02 + a1 * q12 + a2 * q22 + b2) return false;

        // A.x cross B.*
        if (MathF.Abs(t2 * r10 - t1 * r20) > a1 * q20 + a2 * q10 + b1 * q02 + b2 * q01) return false;
        // In A's frame this axis is (0, -r21, r11), hence the left side. It is perpendicular to
        // A.x and B.y, so a0 and b1 drop out. It needs no normalising, since its length scales
        // both sides alike.
        if (MathF.Abs(t2 * r11 - t1 * r21) > a1 * q21 + a2 * q11 + b0 * q02 + b2 * q00) return false;
        if (MathF.Abs(t2 * r12 - t1 * r22) > a1 * q22 + a2 * q12 + b0 * q01 + b1 * q00) return false;

        // A.y cross B.*
        if (MathF.Abs(t0 * r20 - t2 * r00) > a0 * q20 + a2 * q00 + b1 * q12 + b2 * q11) return false;
        if (MathF.Abs(t0 * r21 - t2 * r01) > a0 * q21 + a2 * q01 + b0 * q12 + b2 * q10) return false;
        if (MathF.Abs(t0 * r22 - t2 * r02) > a0 * q22 + a2 * q02 + b0 * q11 + b1 * q10) return false;

        // A.z cross B.*
        if (MathF.Abs(t1 * r00 - t0 * r10) > a0 * q10 + a1 * q00 + b1 * q22 + b2 * q21) return false;
        if (MathF.Abs(t1 * r01 - t0 * r11) > a0 * q11 + a1 * q01 + b0 * q22 + b2 * q20) return false;
        if (MathF.Abs(t1 * r02 - t0 * r12) > a0 * q12 + a1 * q02 + b0 * q21 + b1 * q20) return false;

        // For two boxes these fifteen axes suffice: if none separates them, they overlap.
        return true;
    }
}
