namespace SignMower.Platform;

/// <summary>
/// A picture with readable pixels. Pixel rows count from the bottom (row 0 is the bottom row), as the
/// game's pictures are read; <see cref="Rgba"/> holds the rows top first, as images are stored and uploaded.
/// </summary>
public sealed class Texture2D : EngineObject
{
    public Texture2D(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public int width { get; }
    public int height { get; }

    /// <summary>RGBA bytes, top row first.</summary>
    public byte[] Rgba { get; }

    /// <summary>Grows with every change, so a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Where the picture came from, if it was loaded from a file.</summary>
    public string? SourcePath { get; init; }

    /// <summary>The pixel at column x and row y counted from the bottom; coordinates are clamped to the edges.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Offset(x, y);
        Rgba[i] = Mathf.ToByte(c.r);
        Rgba[i + 1] = Mathf.ToByte(c.g);
        Rgba[i + 2] = Mathf.ToByte(c.b);
        Rgba[i + 3] = Mathf.ToByte(c.a);
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    private int Offset(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int row = height - 1 - y;
        return (row * width + x) * 4;
    }
}
