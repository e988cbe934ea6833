using SignMower.Platform;

namespace SignMower.Game.Tests;

/// <summary>
/// Looks at every label the interface draws now, as the renderer lays it out with the game's font, and
/// tells each that overflows its rectangle or has a word cut in two, and each English one still in Chinese.
/// </summary>
public static class TextLayoutCheck
{
    /// <summary>Named in their own words whichever language is shown.</summary>
    private static readonly HashSet<string> OwnWords = new(StringComparer.Ordinal) { "中文" };

    public static IEnumerable<string> Problems(Engine engine, string where)
    {
        engine.MakeCurrent();
        var items = new List<UiDrawItem>();
        engine.System<UiSystem>().BuildDrawList(items);
        var screen = new Rect(0, 0, engine.ScreenWidth, engine.ScreenHeight);
        var font = GameFontWidths.Shipped;
        foreach (var item in items)
        {
            if (item.Graphic is not Text label || item.Color.A <= 0.002f) continue;
            string shown = label.Shown;
            if (shown.Length == 0) continue;
            // Scrolled out of its view or slid off the screen: not on show.
            var visible = item.Clip.Intersect(screen);
            if (visible.Width <= 0 || visible.Height <= 0 || item.Rect.Intersect(visible) != item.Rect) continue;
            string name = $"{where}: \"{Flat(shown)}\" ({Path(label)})";
            if (GameLanguage.IsEnglish && StringTable.HasChinese(shown) && !OwnWords.Contains(shown))
                yield return $"{name} is not in English";
            var rect = item.Rect;
            var (lines, widths, size) = TextFit.Lay(label, shown, rect, item.UnitScale.Y, (text, at) =>
            {
                var laid = label.Wrap ? TextWrap.Lines(text, rect.Width, s => font.Measure(s, at)) : text.Replace("\r\n", "\n").Split('\n').ToList();
                return (laid, laid.Select(l => font.Measure(l, at)).ToArray());
            });
            if (!TextFit.Fits(label, lines.Count, widths, size, rect))
                yield return $"{name} overflows its {rect.Width:0}x{rect.Height:0} box: {lines.Count} line(s) at {size:0.#} px, {widths.Max():0} wide";
            if (TextFit.CutWord(shown, lines) is { } cut)
                yield return $"{name} has the word \"{cut}\" cut at the end of a line";
        }
    }

    private static string Flat(string text) => text.Length > 40 ? text[..40].Replace('\n', ' ') + "…" : text.Replace('\n', ' ');

    private static string Path(Text label)
    {
        var names = new List<string>();
        for (var t = label.Transform; t is not null && names.Count < 4; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
