using System.Numerics;
using System.Text;
using Raylib_cs;
using Image = Raylib_cs.Image;
using SignMower.Desktop.Native;
using AssetStore = SignMower.Platform.AssetFiles.AssetStore;

namespace SignMower.Desktop;

/// <summary>
/// The interface font: the game's TTF rasterised once at a large size with exactly the characters the
/// game's texts use (charset.txt) plus ASCII, drawn scaled with mipmapped filtering (the smaller levels
/// made on the CPU, see <see cref="MipmapChain"/>). Without the files, or with a font file that is not as
/// shipped or not whole, raylib's built-in font stands in (Latin only) and one line says so: the manifest
/// check's, when it found the files gone or changed.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; drawing scales from it.</summary>
    public const int BaseSize = 64;

    /// <summary>Empty texels around each glyph in the atlas, as raylib's font loading leaves, so mipmaps do not bleed.</summary>
    private const int GlyphPadding = 4;

    private const string FontFile = "Fonts/GameFont.ttf";
    private const string CharsetFile = "Fonts/charset.txt";

    private readonly bool owned;

    /// <param name="assets">The assets, checked against their manifest: a font that the check found damaged was told there.</param>
    public UiFont(AssetStore assets, Action<string> log)
    {
        string root = assets.Root ?? "";
        string ttf = Path.Combine(root, FontFile);
        string charset = Path.Combine(root, CharsetFile);
        Font = Raylib.GetFontDefault();
        // The manifest check has said what is wrong with the files (gone, or not as shipped); the built-in font stands in without another line.
        if (!assets.IsAsShipped(FontFile) || !assets.IsAsShipped(CharsetFile)) return;
        if (!File.Exists(ttf) || !File.Exists(charset))
        {
            log($"UI font not found under {Path.GetDirectoryName(ttf)}; using the built-in font (Chinese text will not show)");
            return;
        }
        byte[] bytes;
        int[] codepoints;
        try
        {
            bytes = File.ReadAllBytes(ttf);
            codepoints = Codepoints(File.ReadAllText(charset, Encoding.UTF8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"UI font {ttf} cannot be read ({e.Message}); using the built-in font (Chinese text will not show)");
            return;
        }
        var font = TrueTypeLayout.IsWhole(bytes) ? Load(bytes, codepoints) : null;
        if (font is null)
        {
            log($"UI font {ttf} could not be loaded; using the built-in font (Chinese text will not show)");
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
    /// The glyphs rasterised as raylib's own font loading does, but kept lighter: packed tightly
    /// (<see cref="GlyphAtlas"/>), sent up with one channel of coverage where the GL allows
    /// (<see cref="CoverageTexture"/>; else as raylib's white and coverage), and the glyphs' own pictures,
    /// which only raylib's drawing into CPU images reads, freed once packed.
    /// </summary>
    private static unsafe Font? Load(byte[] ttf, int[] codepoints)
    {
        int count = codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, BaseSize, wanted, count, FontType.Default);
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
        var (places, height) = GlyphAtlas.Place(sizes, GlyphPadding);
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
        Texture2D texture;
        var levels = MipmapChain.Make(atlas, GlyphAtlas.Width, height, texel);
        fixed (byte* texels = levels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = texels,
                Width = GlyphAtlas.Width,
                Height = height,
                Mipmaps = MipmapChain.Levels(GlyphAtlas.Width, height),
                Format = coverage ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha,
            });
        }
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return null;
        }
        if (coverage) CoverageTexture.Apply(texture.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // A glyph at the atlas's edge must not pick up texels from the opposite edge when filtered.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = count,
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
