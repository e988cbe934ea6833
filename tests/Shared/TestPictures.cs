using StbImageWriteSharp;

namespace SignMower.Tests.Support;

/// <summary>Pictures drawn in code for the picture and lawn tests, and their files.</summary>
internal static class TestPictures
{
    public delegate (byte R, byte G, byte B, byte A) Paint(double u, double v);

    /// <summary>A picture painted per pixel from (u, v): 0..1 across and 0..1 down, measured on the longer side.</summary>
    public static Picture Draw(int width, int height, Paint paint)
    {
        var rgba = new byte[width * height * 4];
        double side = Math.Max(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var (r, g, b, a) = paint((x + 0.5 + (side - width) / 2) / side, (y + 0.5 + (side - height) / 2) / side);
                int k = (y * width + x) * 4;
                rgba[k] = r;
                rgba[k + 1] = g;
                rgba[k + 2] = b;
                rgba[k + 3] = a;
            }
        return new Picture(width, height, rgba);
    }

    public static double Distance(double u, double v, double cu = 0.5, double cv = 0.5) => Math.Sqrt((u - cu) * (u - cu) + (v - cv) * (v - cv));

    public static byte[] Png(Picture p)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(p.Rgba, p.Width, p.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    public static byte[] Jpeg(Picture p)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(p.Rgba, p.Width, p.Height, ColorComponents.RedGreenBlueAlpha, stream, 90);
        return stream.ToArray();
    }

    /// <summary>Whether lawn cell (c, r) is a weed, read the way the lawn generator reads the grass picture.</summary>
    public static bool IsWeed(Picture grass, int c, int r)
    {
        int x = 5 * c, row = grass.Height - 1 - 10 * r;
        return grass.Rgba[(row * grass.Width + x) * 4] != 0;
    }

    /// <summary>Where cell (c, r) stands on the lawn's square, as (u, v): 0..1 across, 0..1 from the top.</summary>
    public static (double U, double V) CellCentre(int c, int r) => ((0.05 + 0.1 * c) / 10, (10 - 0.2 * r) / 10);
}
