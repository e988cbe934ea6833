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

    /// <summary>The glyphs being rasterised ahead (see <see cref="RasterizeAhead"/>), and for which assets.</summary>
    private static (AssetStore Assets, Task<Raster> Work)? ahead;

    /// <summary>What reading and rasterising the font came to: the glyphs, or the line that says why not (neither: the manifest check has said it).</summary>
    private readonly record struct Raster(GlyphRaster? Glyphs, int CodepointCount, string? Problem);

    /// <param name="assets">The assets, checked against their manifest: a font that the check found damaged was told there.</param>
    public UiFont(AssetStore assets, Action<string> log)
    {
        Font = Raylib.GetFontDefault();
        var raster = TakeAhead(assets) ?? Rasterize(assets);
        if (raster.Problem is { } problem) log(problem);
        if (raster.Glyphs is not { } glyphs) return;
        var font = Upload(glyphs);
        if (font is null)
        {
            log($"UI font {Path.Combine(assets.Root ?? "", FontFile)} could not be loaded; using the built-in font (Chinese text will not show)");
            return;
        }
        Font = font.Value;
        owned = true;
        CodepointCount = raster.CodepointCount;
        // The atlas was built in the C heap and is gone now; so the pages go back.
        NativeHeap.GiveBack();
    }

    /// <summary>
    /// Starts rasterising the font of <paramref name="assets"/> on a worker, for the next font made with the same
    /// assets: it needs no window, and takes about as long as the window's opening does to go by.
    /// </summary>
    public static void RasterizeAhead(AssetStore assets) => ahead = (assets, Task.Run(() => Rasterize(assets)));

    private static Raster? TakeAhead(AssetStore assets)
    {
        if (ahead is not { } pending || !ReferenceEquals(pending.Assets, assets)) return null;
        ahead = null;
        return pending.Work.GetAwaiter().GetResult();
    }

    private static Raster Rasterize(AssetStore assets)
    {
        string root = assets.Root ?? "";
        string ttf = Path.Combine(root, FontFile);
        string charset = Path.Combine(root, CharsetFile);
        // The manifest check has said what is wrong with the files (gone, or not as shipped); the built-in font stands in without another line.
        if (!assets.IsAsShipped(FontFile) || !assets.IsAsShipped(CharsetFile)) return default;
        if (!File.Exists(ttf) || !File.Exists(charset))
            return new Raster(null, 0, $"UI font not found under {Path.GetDirectoryName(ttf)}; using the built-in font (Chinese text will not show)");
        byte[] bytes;
        int[] codepoints;
        try
        {
            bytes = File.ReadAllBytes(ttf);
            codepoints = Codepoints(File.ReadAllText(charset, Encoding.UTF8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Raster(null, 0, $"UI font {ttf} cannot be read ({e.Message}); using the built-in font (Chinese text will not show)");
        }
        var glyphs = TrueTypeLayout.IsWhole(bytes) ? GlyphRaster.Make(bytes, codepoints, BaseSize, GlyphPadding) : null;
        return glyphs is null
            ? new Raster(null, 0, $"UI font {ttf} could not be loaded; using the built-in font (Chinese text will not show)")
            : new Raster(glyphs, codepoints.Length, null);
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

    /// <summary>Sends the rasterised glyphs up as the atlas's texture, mipmapped and clamped; null (the glyphs freed) when the GL refused it.</summary>
    private static unsafe Font? Upload(GlyphRaster glyphs)
    {
        Texture2D texture;
        fixed (byte* texels = glyphs.Levels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = texels,
                Width = GlyphAtlas.Width,
                Height = glyphs.Height,
                Mipmaps = MipmapChain.Levels(GlyphAtlas.Width, glyphs.Height),
                Format = glyphs.Coverage ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha,
            });
        }
        if (texture.Id == 0)
        {
            glyphs.Free();
            return null;
        }
        if (glyphs.Coverage) CoverageTexture.Apply(texture.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // A glyph at the atlas's edge must not pick up texels from the opposite edge when filtered.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Font
        {
            BaseSize = BaseSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = glyphs.Places,
            Glyphs = glyphs.Glyphs,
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
