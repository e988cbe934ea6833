namespace SignMower.Platform.Numerics;

public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnbounded(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Shortest signed difference from one angle to another, in -180..180.</summary>
    public static float ShortestAngle(float current, float target)
    {
        float d = (target - current) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Rounds half to even, as the 8-bit colour conversion needs.</summary>
    public static byte ToByte(float unit) => (byte)Math.Round(Clamp01(unit) * 255f, MidpointRounding.ToEven);
}
