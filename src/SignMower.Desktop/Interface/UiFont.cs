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
        var font = Raylib.LoadFontEx(ttf, BaseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            log($"UI font {ttf} could not be loaded; using the built-in font");
            Font = Raylib.GetFontDefault();
            return;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Font = font;
        owned = true;
        CodepointCount = codepoints.Length;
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
