using System.Text;

namespace SignMower.Game;

/// <summary>
/// Every text the player can see, in both languages. The game is written in Chinese, so that is what its
/// labels and toasts hold; this table is keyed by that Chinese: whole texts, patterns whose "{0}", "{1}"
/// stand for numbers or names (each filled in, itself shown through the table), and the sign descriptions.
/// A text the table lacks shows as it is.
/// </summary>
public static partial class StringTable
{
    /// <summary>Texts that change every second (countdowns) would otherwise fill the cache.</summary>
    private const int CacheLimit = 4096;

    private static readonly Dictionary<string, string> Exact = new(StringComparer.Ordinal);
    private static readonly List<(TextPattern Chinese, string English)> Patterns = new();
    private static readonly Dictionary<string, string> Signs = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> Shown = new(StringComparer.Ordinal);

    static StringTable()
    {
        foreach (var (chinese, english) in EnglishColumn)
        {
            if (!chinese.Contains('{')) Exact.Add(chinese, english);
            else Patterns.Add((new TextPattern(chinese), english));
        }
    }

    /// <summary>The Chinese keys of the table, patterns with their "{0}" holes; for the tests that check it covers the game.</summary>
    public static IEnumerable<string> ChineseTexts => EnglishColumn.Select(entry => entry.Chinese);

    /// <summary>The text in the language the player chose.</summary>
    public static string Show(string text) => GameLanguage.IsEnglish ? English(text) : text;

    public static string English(string text)
    {
        if (text.Length == 0 || !HasChinese(text)) return text;
        if (Shown.TryGetValue(text, out var known)) return known;
        var english = Translate(text);
        if (Shown.Count >= CacheLimit) Shown.Clear();
        Shown[text] = english;
        return english;
    }

    /// <summary>The sign descriptions, entry by entry; the Chinese one is the key of the English one beside it.</summary>
    public static void AddSigns(IReadOnlyList<string> chinese, IReadOnlyList<string> english)
    {
        for (int i = 0; i < chinese.Count && i < english.Count; i++)
        {
            if (chinese[i].Length > 0 && english[i].Length > 0) Signs[chinese[i]] = english[i];
        }
        Shown.Clear();
    }

    /// <summary>Han characters, and the full-width punctuation that goes with them.</summary>
    public static bool HasChinese(string text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u3000' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF') return true;
        }
        return false;
    }

    private static string Translate(string text)
    {
        if (Exact.TryGetValue(text, out var english) || Signs.TryGetValue(text, out english)) return english;
        foreach (var (chinese, pattern) in Patterns)
        {
            if (chinese.Match(text) is not { } holes) continue;
            var filled = new StringBuilder(pattern);
            for (int hole = 0; hole < holes.Length; hole++)
                filled.Replace("{" + hole + "}", English(holes[hole]));
            return filled.ToString();
        }
        return text;
    }
}
