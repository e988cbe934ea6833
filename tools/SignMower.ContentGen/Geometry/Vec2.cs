/*
 * Supplies the vector arithmetic that the shapes, transforms and distance functions are built on.
 */
namespace SignMower.ContentGen.Geometry;

/// <summary>A point or direction in the sign's design plane (x right, y up).</summary>
public readonly record struct Vec2(double X, double Y)
{
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator *(Vec2 a, double k) => new(a.X * k, a.Y * k);
    public static Vec2 operator *(double k, Vec2 a) => new(a.X * k, a.Y * k);

    public double Length => Math.Sqrt(X * X + Y * Y);

    /// <summary>
    /// The dot product of a vector with itself is its squared length, which DistanceMath uses to
    /// avoid roots.
    /// </summary>
    public static double Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>
    /// Returns a unit vector: 0 degrees points right, 90 points up.
    /// </summary>
    public static Vec2 FromAngle(double degrees)
    {
        var rad = degrees * Math.PI / 180.0;
        return new Vec2(Math.Cos(rad), Math.Sin(rad));
    }

    /// <summary>
    /// Lets tuples such as (0, 0) be passed where a Vec2 is expected.
    /// </summary>
    public static implicit operator Vec2((double X, double Y) t) => new(t.X, t.Y);
}
