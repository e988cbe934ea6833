/*
 * Checks the string table against the source tree, the game font and the sign text files, which
 * are located from the repository root. One test scans the C# sources under src for Chinese
 * literals and looks them up among keys built from the table. Another fetches the English of the
 * table's texts and tests its script and glyphs, and the last compares the two sign files by line.
 */
using System.Text.RegularExpressions;
using SignMower.Game;

namespace SignMower.Desktop.Tests;

/// <summary>Every Chinese text the code can put on screen has its English in the string table.</summary>
public class StringTableCoverageTests
{
    private static readonly string Root = GameTexts.RepoRoot();

    /// <summary>Chinese in the code that the player never reads as text.</summary>
    private static readonly Dictionary<string, string> NotShown = new(StringComparer.Ordinal)
    {
        ["初始化"] = "a log line",
        ["，。！？、；：）》」』】〕…,.!?;:)]}%％—~～·’”"] = "the marks that never start a line",
        ["（《「【([{‘“"] = "the marks that never end a line",
    };

    [Fact]
    public void EveryChineseLiteralOfTheCodeHasAnEnglishEntry()
    {
        // A whole text, a pattern with its holes left empty (as the scanner leaves an interpolation's),
        // or one line of a text the code joins from lines.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var chinese in StringTable.ChineseTexts)
        {
            // Only holes of a single digit match: "{0}/{1}" becomes "/", while a hole with a
            // format such as {0:0} would stay in the key.
            string stripped = Regex.Replace(chinese, @"\{\d\}", "");
            keys.Add(stripped);
            // The split falls after a run of newlines, and each piece keeps its own: "a\n\nb"
            // gives "a\n\n" and "b".
            foreach (var line in Regex.Split(stripped, @"(?<=\n)(?!\n)")) keys.Add(line);
        }

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (literal, file) in ChineseLiterals())
        {
            if (!keys.Contains(literal) && !NotShown.ContainsKey(literal)) missing.Add($"\"{literal}\" in {file}");
        }

        Assert.True(missing.Count == 0, "add these to the string table (src/SignMower.Game/core/StringTable.English.cs):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheEnglishColumnIsAllEnglishAndTheFontHasItsCharacters()
    {
        var mapped = TrueTypeCmap.MappedCodePoints(File.ReadAllBytes(Path.Combine(GameTexts.FontsFolder(Root), "GameFont.ttf")));
        foreach (var chinese in StringTable.ChineseTexts.Where(text => text != "中文"))
        {
            // Each hole gets a marker, so {0} reaches the lookup as <0> and the text looks like a
            // filled one, not a pattern.
            string english = StringTable.English(Regex.Replace(chinese, @"\{(\d)\}", "<$1>"));
            Assert.False(StringTable.HasChinese(english), $"\"{chinese}\" shows \"{english}\" in English");
            Assert.All(english.EnumerateRunes().Where(r => GameTexts.NeedsGlyph(r.Value)), r => Assert.Contains(r.Value, mapped));
        }
    }

    [Fact]
    public void TheEnglishSignTextsNumberTheSignsAsTheChineseDo()
    {
        string folder = Path.Combine(Root, "src", "SignMower.Content", "assets", "Texts");
        var chinese = File.ReadAllText(Path.Combine(folder, "SignInfo.txt")).Split('\n');
        var english = File.ReadAllText(Path.Combine(folder, "SignInfoEnglish.txt")).Split('\n');

        // Equal counts let one index serve both arrays; a trailing newline counts as one more
        // line.
        Assert.Equal(chinese.Length, english.Length);
        for (int i = 0; i < chinese.Length; i++)
        {
            // Numbers start at zero, so the third line must begin with "2.".
            Assert.StartsWith($"{i}.", english[i], StringComparison.Ordinal);
            Assert.True(english[i].Length > $"{i}.".Length, $"sign {i} has no English text");
            Assert.False(StringTable.HasChinese(english[i]), $"sign {i}'s English text \"{english[i]}\" is not English");
        }
    }

    private static IEnumerable<(string Literal, string File)> ChineseLiterals()
    {
        string src = Path.Combine(Root, "src");
        foreach (string path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Root, path);
            // Whole path segments are compared, so a folder named obj is skipped but one named
            // objects is not.
            var parts = relative.Split(Path.DirectorySeparatorChar);
            // The table holds the Chinese as its keys.
            if (parts.Any(part => part is "bin" or "obj") || Path.GetFileName(path).StartsWith("StringTable", StringComparison.Ordinal)) continue;
            foreach (string literal in CSharpLiteralScanner.Literals(File.ReadAllText(path)))
            {
                if (StringTable.HasChinese(literal)) yield return (literal, relative);
            }
        }
    }
}
