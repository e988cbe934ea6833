namespace SignMower.ContentGen.Drawing;

/// <summary>An 8-bit colour without alpha.</summary>
public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>This colour mixed towards white by <paramref name="amount"/> (0..1).</summary>
    public Rgb Pale(double amount) => new(
        Mix(R, 255, amount), Mix(G, 255, amount), Mix(B, 255, amount));

    private static byte Mix(byte from, byte to, double t) => (byte)Math.Round(from + (to - from) * t);
}
