namespace SignMower.Platform.UI;

/// <summary>
/// How a label's text is laid into its rectangle: wrapped at its width (unless it runs on), and with
/// shrink-to-fit made smaller step by step, down to its smallest size, until the lines fit and no word
/// had to be cut in two. The renderer draws what this gives, so a check of the layout sees what the
/// player sees.
/// </summary>
public static class TextFit
{
    /// <param name="label">The label, for its size, spacing and shrinking.</param>
    /// <param name="content">What it shows.</param>
    /// <param name="rect">Its rectangle in pixels.</param>
    /// <param name="scale">Pixels per canvas unit.</param>
    /// <param name="layout">The lines of a text at a size in pixels, within the rectangle's width, with their drawn widths.</param>
    public static (List<string> Lines, float[] Widths, float Size) Lay(Text label, string content, Rect rect, float scale,
        Func<string, float, (List<string> Lines, float[] Widths)> layout)
    {
        float size = MathF.Max(1f, label.FontSize * scale);
        var (lines, widths) = layout(content, size);
        if (label.ShrinkToFit)
        {
            float min = MathF.Max(1f, label.MinFontSize * scale);
            while (size > min && (!Fits(label, lines.Count, widths, size, rect) || CutWord(content, lines) is not null))
            {
                size = MathF.Max(min, size - MathF.Max(1f, size * 0.08f));
                (lines, widths) = layout(content, size);
            }
        }
        return (lines, widths, size);
    }

    /// <summary>The lines stay inside the rectangle, half a pixel given for rounding.</summary>
    public static bool Fits(Text label, int lineCount, float[] widths, float size, Rect rect) =>
        lineCount * size * label.LineSpacing <= rect.Height + 0.5f && (widths.Length == 0 || widths.Max() <= rect.Width + 0.5f);

    /// <summary>The Latin word that a line break falls inside (where the wrap found no space for it), or null.</summary>
    public static string? CutWord(string text, IReadOnlyList<string> lines)
    {
        int at = 0;
        foreach (var line in lines)
        {
            // The wrap drops the spaces and the line feed at each break.
            while (at < text.Length && text[at] is ' ' or '\n' or '\r' && !line.StartsWith(text[at])) at++;
            at += line.Length;
            if (at <= 0 || at >= text.Length || !char.IsAsciiLetterOrDigit(text[at - 1]) || !char.IsAsciiLetterOrDigit(text[at])) continue;
            int start = at - 1, end = at;
            while (start > 0 && char.IsAsciiLetterOrDigit(text[start - 1])) start--;
            while (end < text.Length && char.IsAsciiLetterOrDigit(text[end])) end++;
            return text[start..end];
        }
        return null;
    }
}
