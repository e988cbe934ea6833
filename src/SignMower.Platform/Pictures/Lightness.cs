namespace SignMower.Platform.Pictures;

/// <summary>CIE lightness L* of an sRGB colour, scaled to 0..255: how light a colour looks, not how much light it sends.</summary>
public static class Lightness
{
    private static readonly double[] Linear = Enumerable.Range(0, 256).Select(v =>
    {
        double c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }).ToArray();

    public static int Of(byte r, byte g, byte b)
    {
        double y = 0.2126 * Linear[r] + 0.7152 * Linear[g] + 0.0722 * Linear[b];
        double f = y > 216.0 / 24389 ? Math.Cbrt(y) : (24389.0 / 27 * y + 16) / 116;
        double l = 116 * f - 16;
        return Math.Clamp((int)Math.Round(l * 2.55), 0, 255);
    }
}
