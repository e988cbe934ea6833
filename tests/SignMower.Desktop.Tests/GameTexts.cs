/*
 * Collects the code points the font must cover, from the string literals of the source and from
 * the text assets, and finds the repository folders they are read from. RequiredCharacters adds
 * its sources in a fixed order and the first one to name a character keeps it, so a failure report
 * reads the same on each run.
 */
using System.Text;

namespace SignMower.Desktop.Tests;

/// <summary>The characters the game can put on screen, each with the first file that uses it.</summary>
internal static class GameTexts
{
    /// <summary>
    /// Climbs from the folder of the test binaries rather than the working directory, so it does
    /// not matter where the tests are started, as long as the binaries lie inside the repository.
    /// </summary>
    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SignMower.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no SignMower.slnx above " + AppContext.BaseDirectory);
    }

    public static string FontsFolder(string root) => Path.Combine(root, "src", "SignMower.Content", "assets", "Fonts");

    /// <summary>
    /// Printable ASCII, every non-ASCII character of the code's literals and every character of
    /// the text assets; control, format and zero-width characters need no glyph.
    /// </summary>
    public static SortedDictionary<int, string> RequiredCharacters(string root)
    {
        var required = new SortedDictionary<int, string>();
        for (int c = 0x20; c < 0x7F; c++)
        {
            required[c] = "printable ASCII";
        }
        string src = Path.Combine(root, "src");
        // The file system promises no order, and the order decides which file is named as the
        // first user of a character.
        foreach (string path in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string relative = Path.GetRelativePath(root, path);
            // Compares whole folder names below the root: a folder called "binary" is read, and a
            // repository that itself lies under a "bin" folder is not skipped.
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"))
            {
                continue;
            }
            foreach (string literal in CSharpLiteralScanner.Literals(File.ReadAllText(path)))
            {
                Add(required, literal, relative, nonAsciiOnly: true);
            }
        }
        string texts = Path.Combine(src, "SignMower.Content", "assets", "Texts");
        if (Directory.Exists(texts))
        {
            foreach (string path in Directory.EnumerateFiles(texts, "*.txt").Order(StringComparer.Ordinal))
            {
                Add(required, File.ReadAllText(path), Path.GetRelativePath(root, path), nonAsciiOnly: false);
            }
        }
        return required;
    }

    /// <summary>
    /// Whatever is outside these ranges needs a glyph, even if it looks blank, such as the wide
    /// space U+3000. Line breaks and tabs of the text files fall below 0x20.
    /// </summary>
    public static bool NeedsGlyph(int cp) =>
        !(cp < 0x20 || cp is >= 0x7F and <= 0x9F || cp is >= 0x200B and <= 0x200F
          || cp is >= 0x2028 and <= 0x202E || cp is >= 0x2060 and <= 0x2064 || cp == 0xFEFF);

    private static void Add(SortedDictionary<int, string> required, string text, string source, bool nonAsciiOnly)
    {
        for (int i = 0; i < text.Length; i++)
        {
            int cp;
            if (char.IsSurrogatePair(text, i))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                // Half a surrogate pair is no character, and Describe would throw on it because a
                // Rune cannot hold one.
                continue;
            }
            else
            {
                cp = text[i];
            }
            if ((nonAsciiOnly && cp < 0x80) || !NeedsGlyph(cp))
            {
                continue;
            }
            required.TryAdd(cp, source);
        }
    }

    public static string Describe(int cp) => $"{new Rune(cp)} (U+{cp:X4})";
}
