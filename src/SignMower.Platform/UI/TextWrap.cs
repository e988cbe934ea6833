namespace SignMower.Platform.UI;

/// <summary>
/// Breaks text into lines no wider than a limit: Latin words break at spaces (a word longer than a line
/// is cut), Chinese may break between any two characters, closing punctuation never starts a line and
/// opening punctuation never ends one. A paragraph of Chinese never ends on a lone character: the line
/// before gives up its last one. Explicit newlines always break.
/// </summary>
public static class TextWrap
{
    private const string NoLineStart = "，。！？、；：）》」』】〕…,.!?;:)]}%％—~～·’”";
    private const string NoLineEnd = "（《「【([{‘“";

    /// <param name="measure">The drawn width of a piece of text.</param>
    public static List<string> Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, maxWidth, measure, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        if (paragraph.Length == 0 || maxWidth <= 0f || measure(paragraph) <= maxWidth)
        {
            lines.Add(paragraph);
            return;
        }
        int first = lines.Count;
        var line = "";
        foreach (var token in Tokens(paragraph))
        {
            var joined = line + token;
            if (line.Length > 0 && (measure(joined.TrimEnd()) <= maxWidth || NoLineStart.Contains(token[0])))
            {
                line = joined;
                continue;
            }
            // Opening marks go down with the word they open.
            int keep = line.Length;
            while (keep > 1 && NoLineEnd.Contains(line[keep - 1])) keep--;
            if (line.Length > 0) lines.Add(line[..keep].TrimEnd());
            line = line[keep..] + token.TrimStart();
            // A single word wider than the line is cut wherever it has to be.
            while (line.Length > 1 && measure(line.TrimEnd()) > maxWidth)
            {
                int fit = 1;
                while (fit < line.Length && measure(line[..(fit + 1)]) <= maxWidth) fit++;
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(line.TrimEnd());
        if (lines.Count - first >= 2) AvoidLoneCharacter(lines);
    }

    /// <summary>
    /// A last line of one Chinese character (with its closing marks) takes the last character of the line
    /// before, and the marks that cling to it, so the paragraph ends on at least two.
    /// </summary>
    private static void AvoidLoneCharacter(List<string> lines)
    {
        var last = lines[^1];
        if (last.Length == 0 || !IsWide(last[0]) || NoLineStart.Contains(last[0])) return;
        for (int i = 1; i < last.Length; i++)
            if (!NoLineStart.Contains(last[i])) return;

        var before = lines[^2];
        int cut = before.Length - 1;
        while (cut > 0 && NoLineStart.Contains(before[cut])) cut--;
        while (cut > 0 && NoLineEnd.Contains(before[cut - 1])) cut--;
        // Only a line of Chinese gives up its end, and it keeps at least two characters of its own.
        if (cut < 2 || !IsWide(before[cut]) || before[..cut].TrimEnd().Length < 2) return;
        lines[^2] = before[..cut].TrimEnd();
        lines[^1] = before[cut..] + last;
    }

    /// <summary>Break units: a Latin word with the spaces after it, or a single wide (Chinese) character.</summary>
    private static IEnumerable<string> Tokens(string s)
    {
        int i = 0;
        while (i < s.Length)
        {
            if (IsWide(s[i]) || char.IsSurrogate(s[i]))
            {
                int len = char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? 2 : 1;
                yield return s.Substring(i, len);
                i += len;
                continue;
            }
            int start = i;
            while (i < s.Length && s[i] != ' ' && !IsWide(s[i]) && !char.IsSurrogate(s[i])) i++;
            while (i < s.Length && s[i] == ' ') i++;
            if (i == start) i++;
            yield return s[start..i];
        }
    }

    private static bool IsWide(char c) =>
        c >= '\u2E80' && c <= '\u9FFF' || c >= '\uAC00' && c <= '\uD7AF' || c >= '\uF900' && c <= '\uFAFF' || c >= '\uFF00' && c <= '\uFFEF' || c == '…' || c == '—';
}
