using Raylib_cs;
using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>
/// The font's glyphs rasterised and packed on the CPU, not yet a texture: raylib's glyph data and their places
/// in the C heap, the atlas with its smaller levels in ours. None of it needs the GL, so it can be made on any
/// thread; <see cref="UiFont"/> sends it up on the window's.
/// </summary>
internal sealed unsafe class GlyphRaster
{
    private GlyphRaster(GlyphInfo* glyphs, Rectangle* places, int count, byte[] levels, int height, bool coverage)
    {
        Glyphs = glyphs;
        Places = places;
        Count = count;
        Levels = levels;
        Height = height;
        Coverage = coverage;
    }

    public GlyphInfo* Glyphs { get; }

    /// <summary>Each glyph's rectangle in the atlas, in raylib's heap (the font frees it with the glyphs).</summary>
    public Rectangle* Places { get; }

    public int Count { get; }

    /// <summary>The atlas, <see cref="GlyphAtlas.Width"/> by <see cref="Height"/>, followed by its smaller levels (see <see cref="MipmapChain"/>).</summary>
    public byte[] Levels { get; }

    public int Height { get; }

    /// <summary>One byte of coverage a texel (see <see cref="CoverageTexture"/>); else raylib's white and coverage.</summary>
    public bool Coverage { get; }

    /// <summary>
    /// The glyphs rasterised as raylib's own font loading does, but kept lighter: packed tightly
    /// (<see cref="GlyphAtlas"/>), with one channel of coverage where the GL allows, and the glyphs' own
    /// pictures, which only raylib's drawing into CPU images reads, freed once packed. Null when raylib could
    /// not rasterise them.
    /// </summary>
    public static GlyphRaster? Make(byte[] ttf, int[] codepoints, int size, int padding)
    {
        int count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, count, FontType.Default);
        if (glyphs == null) return null;
        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            bool blank = image.Data == null || image.Width <= 0 || image.Height <= 0;
            if (!blank && image.Format != PixelFormat.UncompressedGrayscale)
            {
                Raylib.UnloadFontData(glyphs, count);
                return null;
            }
            sizes[i] = blank ? (0, 0) : (image.Width, image.Height);
        }
        var (places, height) = GlyphAtlas.Place(sizes, padding);
        bool coverage = CoverageTexture.IsAvailable;
        int texel = coverage ? 1 : 2;
        var atlas = new byte[GlyphAtlas.Width * height * texel];
        // White with the coverage for alpha, where the GL cannot take one channel for both.
        if (!coverage) for (int i = 0; i < atlas.Length; i += 2) atlas[i] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, w, h);
            var source = (byte*)glyphs[i].Image.Data;
            for (int row = 0; row < h; row++)
                for (int column = 0; column < w; column++)
                    atlas[(((y + row) * GlyphAtlas.Width) + x + column) * texel + texel - 1] = source[row * w + column];
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new GlyphRaster(glyphs, recs, count, MipmapChain.Make(atlas, GlyphAtlas.Width, height, texel), height, coverage);
    }

    /// <summary>Gives back what raylib's heap holds of a raster that will not be sent up.</summary>
    public void Free()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Places);
    }
}
