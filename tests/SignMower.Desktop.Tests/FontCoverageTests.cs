/*
 * Tests that the game's font, its charset list and its licence belong together, and that the
 * helpers used for this read their input correctly. The font tests take the required characters
 * from GameTexts and the mapped ones from TrueTypeCmap, and compare the two sets. The remaining
 * tests give CSharpLiteralScanner short pieces of source and TrueTypeCmap tiny fonts built in
 * memory, since the font tests are worth only as much as those two readers. Nothing is shared but
 * the two paths, so the tests can run in any order.
 */
using System.Buffers.Binary;
using System.Text;

namespace SignMower.Desktop.Tests;

public class FontCoverageTests
{
    /// <summary>
    /// Must stay above FontPath: static fields are initialised in textual order, and FontPath is
    /// built from Root.
    /// </summary>
    private static readonly string Root = GameTexts.RepoRoot();
    private static readonly string FontPath = Path.Combine(GameTexts.FontsFolder(Root), "GameFont.ttf");

    [Fact]
    public void TheFontHasAGlyphForEveryCharacterOfTheGameTexts()
    {
        var mapped = TrueTypeCmap.MappedCodePoints(File.ReadAllBytes(FontPath));

        // Each pair holds a code point and the source that needs it first, so the failure message
        // can say where a missing character comes from.
        var missing = GameTexts.RequiredCharacters(Root).Where(pair => !mapped.Contains(pair.Key)).ToList();

        Assert.True(missing.Count == 0,
            $"GameFont.ttf lacks {missing.Count} character(s) the game shows; run tools/make-font.sh:\n"
            + string.Join("\n", missing.Select(pair => $"  {GameTexts.Describe(pair.Key)} first used in {pair.Value}")));
    }

    [Fact]
    public void TheCharsetFileListsExactlyTheCharactersTheFontMaps()
    {
        // The desktop host asks the font loader for these code points, so a stale list drops glyphs.
        var mapped = TrueTypeCmap.MappedCodePoints(File.ReadAllBytes(FontPath));
        string charset = File.ReadAllText(Path.Combine(GameTexts.FontsFolder(Root), "charset.txt"));

        // Runes, not chars: a character beyond U+FFFF, such as U+1F331, is two chars in the string
        // but one code point in the font.
        var listed = charset.EnumerateRunes().Select(rune => rune.Value).ToList();

        // The file has to be in ascending order as it stands. The next assertion compares the
        // whole sequence, so a stray line break at the end would fail too unless the font maps it.
        Assert.Equal(listed.Order(), listed);
        Assert.Equal(mapped.Order(), listed);
    }

    [Fact]
    public void TheFontIsOneTrueTypeFaceWithItsLicenceBesideIt()
    {
        byte[] font = File.ReadAllBytes(FontPath);

        // The version number of a single font with TrueType outlines. A font collection or a font
        // with CFF outlines starts with another tag.
        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        foreach (string table in new[] { "head", "hhea", "hmtx", "maxp", "loca", "glyf" })
        {
            // The file header takes the first 12 bytes, so no table can start before that.
            Assert.InRange(TrueTypeCmap.TableOffset(font, table), 12, font.Length - 1);
        }
        string licence = Assert.Single(Directory.GetFiles(GameTexts.FontsFolder(Root), "LICENSE-*.txt"));
        Assert.Contains("Apache License", File.ReadAllText(licence), StringComparison.Ordinal);
    }

    /// <summary>
    /// The literals found are joined with "|" in the order they end: in the interpolated case "是"
    /// and "否" come before the text around them, "分{括}", and the format 0.0 is not text. Comments,
    /// regions and char literals give nothing, while escapes are decoded and a surrogate pair
    /// becomes one character. In the last case no literal and one empty literal would look the
    /// same.
    /// </summary>
    [Theory]
    [InlineData("var a = \"你好\";", "你好")]
    [InlineData("// \"注释\" isn't text\nvar a = \"字\"; /* \"块\" */", "字")]
    [InlineData("#region Player's \"区\"\nvar a = \"字\";\n#endregion", "字")]
    [InlineData("var a = \"\\u4E2D\\x6587\\\"\\\\\";", "中文\"\\")]
    [InlineData("var a = \"\\uD83C\\uDF31\";", "🌱")]
    [InlineData("var a = @\"C:\\路\"\"径\"\"\";", "C:\\路\"径\"")]
    [InlineData("var a = $\"{(ok ? \"是\" : \"否\")}分{{括}}{n:0.0}\";", "是|否|分{括}")]
    [InlineData("var a = $@\"逐{y}字\";", "逐字")]
    [InlineData("var a = \"\"\"\n  原始\"\"串\n  \"\"\";", "\n  原始\"\"串\n  ")]
    [InlineData("bool wide = c >= '\\u2E80' && c != '中' || c == '\\'' || c == '\"'; var s = \"'\";", "'")]
    [InlineData("var @class = 1; var e = \"\";", "")]
    public void TheScannerFindsTheTextOfEveryLiteral(string source, string expected)
    {
        Assert.Equal(expected, string.Join("|", CSharpLiteralScanner.Literals(source)));
    }

    [Fact]
    public void TheCmapReaderUnderstandsFormat12Groups()
    {
        // One (3,10) subtable: U+1F331..U+1F332 from glyph 5, and a group that starts at .notdef.
        byte[] font = FontWithCmap(platform: 3, encoding: 10, Format12((0x1F331, 0x1F332, 5), (0x41, 0x42, 0)));

        var mapped = TrueTypeCmap.MappedCodePoints(font);

        // The second group gives U+0041 glyph 0 and U+0042 glyph 1. Glyph 0 is .notdef, the shape
        // for missing characters, so U+0041 counts as unmapped although a group covers it.
        Assert.Equal([0x42, 0x1F331, 0x1F332], mapped.Order());
    }

    /// <summary>
    /// The subtable is well formed and would map A to Z; only its platform and encoding differ from
    /// the test above, so an empty result comes from those two numbers.
    /// </summary>
    [Fact]
    public void TheCmapReaderIgnoresNonUnicodeSubtables()
    {
        byte[] font = FontWithCmap(platform: 1, encoding: 0, Format12((0x41, 0x5A, 3)));

        Assert.Empty(TrueTypeCmap.MappedCodePoints(font));
    }

    /// <summary>
    /// Builds a format 12 subtable: a 16-byte header, then 12 bytes for each group, so two groups
    /// make 40 bytes. The reserved field at 2 and the language at 8 stay zero. Each group maps
    /// Start to Glyph, Start + 1 to Glyph + 1 and so on up to and including End.
    /// </summary>
    private static byte[] Format12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        var table = new byte[16 + (12 * groups.Length)];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), (uint)table.Length);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), (uint)groups.Length);
        for (int g = 0; g < groups.Length; g++)
        {
            var span = table.AsSpan(16 + (12 * g));
            BinaryPrimitives.WriteUInt32BigEndian(span, groups[g].Start);
            BinaryPrimitives.WriteUInt32BigEndian(span[4..], groups[g].End);
            BinaryPrimitives.WriteUInt32BigEndian(span[8..], groups[g].Glyph);
        }
        return table;
    }

    /// <summary>
    /// Builds the least font that can hold one cmap subtable: a 12-byte header, one 16-byte table
    /// record, then the cmap at byte 28. Checksum and search fields stay zero, so the result suits
    /// only a reader that ignores them.
    /// </summary>
    private static byte[] FontWithCmap(int platform, int encoding, byte[] subtable)
    {
        const int cmapAt = 12 + 16;
        var font = new byte[cmapAt + 12 + subtable.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        Encoding.ASCII.GetBytes("cmap").CopyTo(font, 12);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 8), cmapAt);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 12), (uint)(12 + subtable.Length));
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(cmapAt + 2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(cmapAt + 4), (ushort)platform);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(cmapAt + 6), (ushort)encoding);
        // Counted from the start of the cmap table, not of the file: 4 bytes of cmap header plus
        // one 8-byte encoding record.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(cmapAt + 8), 12);
        subtable.CopyTo(font, cmapAt + 12);
        return font;
    }
}
