namespace SignMower.Platform;

/// <summary>
/// A picture with readable pixels. Pixel rows count from the bottom (row 0 is the bottom row), as the
/// game's pictures are read; <see cref="Rgba"/> holds the rows top first, as images are stored and uploaded.
/// </summary>
public sealed class Texture : EngineObject
{
    public Texture(int width, int height, byte[]? rgba = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.Width = width;
        this.Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }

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
        Rgba[i] = Maths.ToByte(c.R);
        Rgba[i + 1] = Maths.ToByte(c.G);
        Rgba[i + 2] = Maths.ToByte(c.B);
        Rgba[i + 3] = Maths.ToByte(c.A);
    }

    /// <summary>Marks the pixels changed.</summary>
    public void MarkChanged() => Version++;

    private int Offset(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int row = Height - 1 - y;
        return (row * Width + x) * 4;
    }
}
