using System.Numerics;
using System.Text;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// The interface font: the game's TTF rasterised once at a large size with exactly the characters the
/// game's texts use (charset.txt) plus ASCII, drawn scaled with mipmapped filtering. Without the files,
/// raylib's built-in font stands in (Latin only) and one line says so.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 64;

    /// <summary>Empty texels around each glyph in the atlas, as raylib's font loading leaves, so mipmaps do not bleed.</summary>
    private const int GlyphPadding = 4;

    private readonly bool owned;

    public UiFont(string assetsRoot, Action<string> log)
    {
        string folder = Path.Combine(assetsRoot, "Fonts");
        string ttf = Path.Combine(folder, "GameFont.ttf");
        string charset = Path.Combine(folder, "charset.txt");
        if (!File.Exists(ttf) || !File.Exists(charset))
        {
            log($"UI font not found under {folder}; using the built-in font (Chinese text will not show)");
            Font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Codepoints(File.ReadAllText(charset, Encoding.UTF8));
        var font = Load(File.ReadAllBytes(ttf), codepoints);
        if (font is null)
        {
            log($"UI font {ttf} could not be loaded; using the built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }
        Font = font.Value;
        owned = true;
        CodepointCount = codepoints.Length;
        // The atlas was built in the C heap and is gone now; so the pages go back.
        NativeHeap.GiveBack();
    }

    public Font Font { get; }

    /// <summary>False when the built-in font stands in.</summary>
    public bool IsGameFont => owned;

    public int CodepointCount { get; }

    /// <summary>Gap between glyphs at a size: none for the TTF, the built-in font needs a little.</summary>
    public float Spacing(float size) => owned ? 0f : size / 10f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, text, topLeft, size, Spacing(size), color);

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }

    /// <summary>
    /// The glyphs rasterised and packed as raylib's own font loading does, but kept lighter: the atlas goes up
    /// with one channel of coverage where the GL allows (<see cref="CoverageTexture"/>), and the glyphs' own
    /// pictures, which only raylib's drawing into CPU images reads, are freed once packed.
    /// </summary>
    private static unsafe Font? Load(byte[] ttf, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        bool coverage = atlas.Data != null && atlas.Format == PixelFormat.UncompressedGrayAlpha && CoverageTexture.IsAvailable;
        if (coverage)
        {
            // Gray is white throughout; alpha, the second byte, is the coverage. Packed forward in place.
            var texels = (byte*)atlas.Data;
            for (long i = 0, n = (long)atlas.Width * atlas.Height; i < n; i++) texels[i] = texels[2 * i + 1];
            atlas.Format = PixelFormat.UncompressedGrayscale;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        if (coverage) CoverageTexture.Apply(texture.Id);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>Printable ASCII and every character of the charset line, each once, in order.</summary>
    internal static int[] Codepoints(string charset)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (var rune in charset.EnumerateRunes())
            if (!Rune.IsControl(rune)) set.Add(rune.Value);
        return set.ToArray();
    }
}
