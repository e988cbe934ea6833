/*
 * Finds string literals in one pass over the source, without a parser. Literals starts Code at
 * index 0; Code steps through the program text and hands each possible literal to StringLiteral,
 * which reads raw literals itself and leaves the others to Quoted. Quoted calls Code again for an
 * interpolation hole, so the two recurse as deep as literals nest. The scan methods take an index
 * into src and return the index to go on from, while finished texts collect in found.
 */
using System.Globalization;
using System.Text;

namespace SignMower.Desktop.Tests;

/// <summary>
/// Pulls the contents of the string literals out of C# source: comments, char literals
/// (range bounds and separators, not text on screen) and preprocessor lines are skipped,
/// escapes decoded, interpolation holes scanned as code (so their nested literals count too). Mirrors tools/font-chars.py, which picks the
/// font's characters the same way.
/// </summary>
internal sealed class CSharpLiteralScanner
{
    private readonly string src;
    /// <summary>
    /// In the order in which literals end, not begin: $"a{"b"}c" adds b first, then ac.
    /// </summary>
    private readonly List<string> found = [];

    private CSharpLiteralScanner(string source) => src = source;

    public static IReadOnlyList<string> Literals(string source)
    {
        var scanner = new CSharpLiteralScanner(source);
        scanner.Code(0, inHole: false);
        return scanner.found;
    }

    private bool At(int i, string text) => string.CompareOrdinal(src, i, text, 0, text.Length) == 0;

    /// <summary>
    /// Returns the index of the newline itself, not the one after it, so that Code still sees it
    /// and sets lineStart again.
    /// </summary>
    private int SkipLine(int i)
    {
        int j = src.IndexOf('\n', i);
        return j < 0 ? src.Length : j;
    }

    /// <summary>
    /// Scans from i to the end of the source or, in a hole, to the brace that closes it, and
    /// returns that brace's index; the caller steps over it.
    /// </summary>
    private int Code(int i, bool inHole)
    {
        int depth = 0;
        bool lineStart = true;
        while (i < src.Length)
        {
            char c = src[i];
            if (c == '\n')
            {
                lineStart = true;
                i++;
                continue;
            }
            if (c is ' ' or '\t' or '\r' or '\f' or '\v')
            {
                i++;
                continue;
            }
            // A directive counts only as the first thing on its line after blanks. lineStart also
            // begins true in a hole, hence the inHole test.
            if (c == '#' && lineStart && !inHole)
            {
                i = SkipLine(i);
                continue;
            }
            lineStart = false;
            if (At(i, "//"))
            {
                i = SkipLine(i);
            }
            else if (At(i, "/*"))
            {
                int j = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = j < 0 ? src.Length : j + 2;
            }
            else if (c == '\'')
            {
                i = CharLiteral(i);
            }
            else if (c is '$' or '@' or '"')
            {
                i = StringLiteral(i);
            }
            else if (c == '{')
            {
                depth++;
                i++;
            }
            else if (c == '}')
            {
                // Braces within the hole are counted: in {new { A = 1 }.A} the inner pair takes
                // depth to 1 and back to 0, and only the last brace ends the hole.
                if (inHole && depth == 0)
                {
                    return i;
                }
                depth--;
                i++;
            }
            else
            {
                i++;
            }
        }
        return i;
    }

    /// <summary>
    /// Steps over a char literal so that a double quote inside it does not open a string. Escape
    /// moves past both characters of \', which therefore does not end the literal. With no closing
    /// quote on the line, only the opening one is skipped.
    /// </summary>
    private int CharLiteral(int i)
    {
        var ignored = new StringBuilder();
        int j = i + 1;
        while (j < src.Length && src[j] != '\'' && src[j] != '\n')
        {
            j = src[j] == '\\' ? Escape(j, ignored) : j + 1;
        }
        return j < src.Length && src[j] == '\'' ? j + 1 : i + 1;
    }

    /// <summary>
    /// Reads the prefix in either order, $@ or @$, then chooses between raw and quoted form by the
    /// run of quotes.
    /// </summary>
    private int StringLiteral(int i)
    {
        int j = i, dollars = 0;
        bool verbatim = false;
        while (j < src.Length && src[j] == '$')
        {
            dollars++;
            j++;
        }
        if (j < src.Length && src[j] == '@')
        {
            verbatim = true;
            j++;
            while (j < src.Length && src[j] == '$')
            {
                dollars++;
                j++;
            }
        }
        if (j >= src.Length || src[j] != '"')
        {
            return i + 1;
        }
        int quotes = 0;
        while (j + quotes < src.Length && src[j + quotes] == '"')
        {
            quotes++;
        }
        // Verbatim literals are kept out because @"""a""" also starts with three quotes: one opens
        // it and the next two stand for a quote character.
        if (!verbatim && quotes >= 3)
        {
            // Raw literal: everything up to the same run of quotes, holes and all.
            int start = j + quotes;
            int end = src.IndexOf(new string('"', quotes), start, StringComparison.Ordinal);
            if (end < 0)
            {
                end = src.Length;
            }
            found.Add(src[start..end]);
            // An unclosed raw literal has end at the source's length, and adding the quotes would
            // go beyond it.
            return Math.Min(src.Length, end + quotes);
        }
        return Quoted(j + 1, verbatim, interpolated: dollars > 0);
    }

    /// <summary>
    /// Starts just after the opening quote and returns the index after the closing one. The text is
    /// added even if it is empty or the literal never closes.
    /// </summary>
    private int Quoted(int i, bool verbatim, bool interpolated)
    {
        var text = new StringBuilder();
        while (i < src.Length)
        {
            char c = src[i];
            if (c == '"')
            {
                if (verbatim && At(i, "\"\""))
                {
                    text.Append('"');
                    i += 2;
                    continue;
                }
                i++;
                break;
            }
            if (c == '\\' && !verbatim)
            {
                i = Escape(i, text);
            }
            else if (interpolated && c is '{' or '}')
            {
                // Doubled braces must be tested before a hole is opened: {{x}} is the text {x},
                // with no hole in it.
                if (i + 1 < src.Length && src[i + 1] == c)
                {
                    text.Append(c);
                    i += 2;
                }
                else if (c == '{')
                {
                    i = Code(i + 1, inHole: true) + 1;
                }
                else
                {
                    i++;
                }
            }
            else if (c == '\n' && !verbatim && !interpolated)
            {
                // A plain literal cannot span lines, so an unclosed one stops here. The newline is
                // left for Code, which needs it to notice a new line.
                break;
            }
            else
            {
                text.Append(c);
                i++;
            }
        }
        found.Add(text.ToString());
        return i;
    }

    /// <summary>Decodes the escape starting at the backslash at <paramref name="i"/>.</summary>
    private int Escape(int i, StringBuilder text)
    {
        if (i + 1 >= src.Length)
        {
            return src.Length;
        }
        char c = src[i + 1];
        if (c is 'u' or 'U')
        {
            int width = c == 'u' ? 4 : 8;
            if (i + 2 + width <= src.Length && IsHex(i + 2, width)
                && int.TryParse(src.AsSpan(i + 2, width), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int cp))
            {
                // Four digits always fit a char. Eight may name no character: \UFFFFFFFF parses to
                // -1, which Rune.IsValid rejects, so its digits are consumed and nothing is added.
                if (width == 4)
                {
                    text.Append((char)cp); // may be half of a pair spelled as two escapes
                }
                else if (Rune.IsValid(cp))
                {
                    text.Append(new Rune(cp).ToString());
                }
                return i + 2 + width;
            }
            // Without enough hex digits only the backslash and the letter are dropped; what
            // follows is read as ordinary text.
            return i + 2;
        }
        if (c == 'x')
        {
            int j = i + 2;
            // Takes up to four hex digits, as many as there are: \x41g gives A and leaves the g,
            // while \x41BCD takes 41BC and leaves the D.
            while (j < src.Length && j < i + 6 && Uri.IsHexDigit(src[j]))
            {
                j++;
            }
            if (j > i + 2)
            {
                text.Append((char)int.Parse(src.AsSpan(i + 2, j - i - 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
            }
            return j;
        }
        text.Append(c switch
        {
            '0' => '\0',
            'a' => '\a',
            'b' => '\b',
            'e' => '\u001b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'v' => '\v',
            _ => c,
        });
        return i + 2;
    }

    /// <summary>
    /// Does no bounds check: the caller must first make sure that start + count lies within src.
    /// </summary>
    private bool IsHex(int start, int count)
    {
        for (int k = start; k < start + count; k++)
        {
            if (!Uri.IsHexDigit(src[k]))
            {
                return false;
            }
        }
        return true;
    }
}
