using System.Buffers.Binary;
using System.Text;
using SignMower.Desktop.Tests;

namespace SignMower.Game.Tests;

/// <summary>
/// The game font's widths as the desktop's font loader measures them: each glyph's advance at the atlas's
/// 64-pixel size, kept in whole pixels as the loader keeps it, then scaled to the size drawn.
/// </summary>
public sealed class GameFontWidths
{
    private const int BaseSize = 64;
    private readonly Dictionary<int, int> advances = new();
    private readonly int fallback;

    private GameFontWidths(byte[] font)
    {
        int hhea = TrueTypeCmap.TableOffset(font, "hhea");
        int hmtx = TrueTypeCmap.TableOffset(font, "hmtx");
        short ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        short descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        int metrics = TrueTypeCmap.U16(font, hhea + 34);
        float scale = BaseSize / (float)(ascent - descent);
        int Advance(int glyph) => (int)(TrueTypeCmap.U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1)) * scale);
        foreach (var (codePoint, glyph) in TrueTypeCmap.Glyphs(font)) advances[codePoint] = Advance(glyph);
        fallback = advances.GetValueOrDefault('?', BaseSize / 2);
    }

    public static GameFontWidths Shipped { get; } =
        new(File.ReadAllBytes(Path.Combine(SignMower.Content.GameBoot.AssetsRoot, "Fonts", "GameFont.ttf")));

    public bool Maps(int codePoint) => advances.ContainsKey(codePoint);

    public float Measure(string text, float size)
    {
        int width = 0;
        foreach (var rune in text.EnumerateRunes()) width += advances.GetValueOrDefault(rune.Value, fallback);
        return width * size / BaseSize;
    }
}
