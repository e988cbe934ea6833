namespace SignMower.ContentGen.Geometry;

/// <summary>
/// A similarity transform (uniform scale, rotation, mirror, shift). Distances scale by
/// <see cref="Scale"/>, which keeps the distance fields of transformed shapes exact.
/// </summary>
public readonly record struct Affine(double A, double B, double C, double D, double Tx, double Ty)
{
    public static readonly Affine Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine Translate(double x, double y) => new(1, 0, 0, 1, x, y);

    public static Affine Scaling(double k) => new(k, 0, 0, k, 0, 0);

    public static Affine Rotate(double degrees)
    {
        var rad = degrees * Math.PI / 180.0;
        double c = Math.Cos(rad), s = Math.Sin(rad);
        return new Affine(c, -s, s, c, 0, 0);
    }

    /// <summary>Mirror left to right (x → −x).</summary>
    public static readonly Affine MirrorX = new(-1, 0, 0, 1, 0, 0);

    public double Scale => Math.Sqrt(Math.Abs(A * D - B * C));

    public Vec2 Apply(Vec2 p) => new(A * p.X + B * p.Y + Tx, C * p.X + D * p.Y + Ty);

    /// <summary>The transform that applies <paramref name="inner"/> first, then this one.</summary>
    public Affine Then(Affine inner) => new(
        A * inner.A + B * inner.C,
        A * inner.B + B * inner.D,
        C * inner.A + D * inner.C,
        C * inner.B + D * inner.D,
        A * inner.Tx + B * inner.Ty + Tx,
        C * inner.Tx + D * inner.Ty + Ty);
}
