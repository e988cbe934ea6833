namespace SignMower.Platform.Runtime;

/// <summary>A seedable generator (xorshift128+): the same seed gives the same draws on every machine.</summary>
public sealed class RandomSource
{
    private ulong s0, s1;

    public RandomSource(ulong seed)
    {
        // SplitMix64 spreads any seed, including 0, over both words.
        s0 = SplitMix(ref seed);
        s1 = SplitMix(ref seed);
    }

    public static RandomSource FromClock() => new((ulong)DateTime.UtcNow.Ticks);

    /// <summary>A generator of its own, seeded from this one's state without drawing from it.</summary>
    public RandomSource Fork() => new(s0 ^ (s1 << 1) ^ 0xAD5EED);

    public ulong NextULong()
    {
        ulong x = s0, y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    /// <summary>An integer in [min, max): the upper bound is excluded; min when the range is empty.</summary>
    public int Between(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max]: both bounds can come out.</summary>
    public float Between(float min, float max) => Between(min, max, Fraction());

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Fraction() => UnitFromBits(NextULong());

    /// <summary>The top 32 bits of a draw mapped onto [0, 1]: all zeros give 0, all ones give 1.</summary>
    internal static float UnitFromBits(ulong bits) => (uint)(bits >> 32) / (float)uint.MaxValue;

    /// <summary>The point <paramref name="unit"/> of the way from min to max, never outside them (rounding could step over).</summary>
    internal static float Between(float min, float max, float unit)
    {
        if (unit <= 0f) return min;
        if (unit >= 1f) return max;
        float v = min + (max - min) * unit;
        return min <= max ? Math.Clamp(v, min, max) : Math.Clamp(v, max, min);
    }

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
