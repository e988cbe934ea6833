namespace SignMower.ContentGen.Random;

/// <summary>Marsaglia's xorshift: the same numbers on every runtime, unlike System.Random.</summary>
public sealed class XorShift32
{
    private uint state;

    public XorShift32(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>An integer in [0, bound).</summary>
    public int Next(int bound) => (int)(NextUInt() % (uint)bound);
}
