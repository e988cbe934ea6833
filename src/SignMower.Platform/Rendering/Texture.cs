namespace SignMower.Platform.Rendering;

/// <summary>
/// A picture with readable pixels. Pixel rows count from the bottom (row 0 is the bottom row), as the
/// game's pictures are read; <see cref="Rgba"/> holds the rows top first, as images are stored and uploaded.
/// A picture that knows how to make its pixels again (decoded from its file, painted by code) makes them
/// when they are first read, and can let them go (<see cref="ReleasePixels"/>) once a renderer holds its
/// own copy and nothing has written to them: a later read makes them again.
/// </summary>
public sealed class Texture : EngineObject
{
    private readonly Func<byte[]>? source;
    private byte[]? rgba;
    // The pixels are as the source makes them: nothing was written, nothing was handed out to write through.
    private bool asMade;

    public Texture(int width, int height, byte[]? rgba = null)
    {
        CheckSize(width, height);
        this.Width = width;
        this.Height = height;
        this.rgba = rgba ?? new byte[width * height * 4];
        if (this.rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size", nameof(rgba));
    }

    /// <summary>A picture whose pixels <paramref name="source"/> makes, the same each time; <paramref name="made"/> is a first making, if there is one.</summary>
    public Texture(int width, int height, Func<byte[]> source, byte[]? made = null)
    {
        CheckSize(width, height);
        ArgumentNullException.ThrowIfNull(source);
        this.Width = width;
        this.Height = height;
        this.source = source;
        if (made is not null) Take(made);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes, top row first, to read and write; handed out, they are never let go.</summary>
    public byte[] Rgba
    {
        get
        {
            var pixels = Made();
            asMade = false;
            return pixels;
        }
    }

    /// <summary>The RGBA bytes to read only (an upload): reading them leaves them free to be let go.</summary>
    public ReadOnlySpan<byte> Pixels => Made();

    /// <summary>The pixels are in memory now (else the next read makes them).</summary>
    public bool HoldsPixels => rgba is not null;

    /// <summary>Lets the pixels go if they can be made again as they are; true when they went.</summary>
    public bool ReleasePixels()
    {
        if (source is null || !asMade || rgba is null) return false;
        rgba = null;
        return true;
    }

    /// <summary>Grows with every change, so a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Where the picture came from, if it was loaded from a file.</summary>
    public string? SourcePath { get; init; }

    /// <summary>The pixel at column x and row y counted from the bottom; coordinates are clamped to the edges.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        var pixels = Made();
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = Offset(x, y);
        var pixels = Rgba;
        pixels[i] = Maths.ToByte(c.R);
        pixels[i + 1] = Maths.ToByte(c.G);
        pixels[i + 2] = Maths.ToByte(c.B);
        pixels[i + 3] = Maths.ToByte(c.A);
    }

    /// <summary>
    /// The smallest part of the picture holding every pixel that is not wholly clear, in texture coordinates
    /// (0..1, u along the columns, v up from the bottom row); null when the whole picture is clear. Reads
    /// the pixels, making them if they were let go.
    /// </summary>
    public Rect? VisibleArea()
    {
        var pixels = Pixels;
        int stride = Width * 4;
        int left = Width, right = -1, top = -1, bottom = -1;
        for (int row = 0; row < Height; row++)
        {
            var line = pixels.Slice(row * stride, stride);
            int first = 0;
            while (first < Width && line[first * 4 + 3] == 0) first++;
            if (first == Width) continue;
            int last = Width - 1;
            while (line[last * 4 + 3] == 0) last--;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            if (top < 0) top = row;
            bottom = row;
        }
        if (right < 0) return null;
        // Stored rows run top first; v counts from the bottom.
        return new Rect(left / (float)Width, (Height - 1 - bottom) / (float)Height,
            (right - left + 1) / (float)Width, (bottom - top + 1) / (float)Height);
    }

    /// <summary>Marks the pixels changed.</summary>
    public void MarkChanged() => Version++;

    private byte[] Made()
    {
        if (rgba is null) Take(source!());
        return rgba!;
    }

    private void Take(byte[] made)
    {
        if (made.Length != Width * Height * 4) throw new InvalidOperationException($"the pixels made for texture '{Name}' do not match its size");
        rgba = made;
        asMade = true;
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
    }

    private int Offset(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int row = Height - 1 - y;
        return (row * Width + x) * 4;
    }
}
