using SignMower.Platform;

namespace SignMower.Game.Tests;

/// <summary>
/// Looks at every label the interface draws now, as the renderer lays it out with the game's font, and
/// tells each that overflows its rectangle or has a word cut in two, each English one still in Chinese,
/// and each whose translation runs into a picture beside it that the Chinese keeps clear of.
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
            (List<string> Lines, float[] Widths, float Size) Lay(string content) => TextFit.Lay(label, content, rect, item.UnitScale.Y, (text, at) =>
            {
                var laid = label.Wrap ? TextWrap.Lines(text, rect.Width, s => font.Measure(s, at)) : text.Replace("\r\n", "\n").Split('\n').ToList();
                return (laid, laid.Select(l => font.Measure(l, at)).ToArray());
            });
            var (lines, widths, size) = Lay(shown);
            if (!TextFit.Fits(label, lines.Count, widths, size, rect))
                yield return $"{name} overflows its {rect.Width:0}x{rect.Height:0} box: {lines.Count} line(s) at {size:0.#} px, {widths.Max():0} wide";
            if (TextFit.CutWord(shown, lines) is { } cut)
                yield return $"{name} has the word \"{cut}\" cut at the end of a line";
            if (shown == label.Content) continue;
            // Text laid over the pictures beside it is often meant; what the other language's words do there is not.
            var ink = Ink(label, rect, widths, lines.Count * size * label.LineSpacing);
            var written = Lay(label.Content);
            var writtenInk = Ink(label, rect, written.Widths, written.Lines.Count * written.Size * label.LineSpacing);
            foreach (var other in items)
            {
                if (other.Graphic is Text || other.Color.A <= 0.002f || !Beside(label.Transform, other.Graphic.Transform)) continue;
                if (Overlaps(ink, other.Rect) && !Overlaps(writtenInk, other.Rect))
                    yield return $"{name} runs into {other.Graphic.SceneObject.Name} beside it, which \"{Flat(label.Content)}\" keeps clear of";
            }
        }
    }

    /// <summary>Where the lines are drawn: the widest line's width, placed in the rectangle as the alignment puts it.</summary>
    private static Rect Ink(Text label, Rect rect, float[] widths, float height)
    {
        float width = widths.Length == 0 ? 0f : widths.Max();
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float x = rect.X + column switch { 0 => 0f, 1 => (rect.Width - width) * 0.5f, _ => rect.Width - width };
        float top = rect.YMax - row switch { 0 => 0f, 1 => (rect.Height - height) * 0.5f, _ => rect.Height - height };
        return new Rect(x, top - height, width, height);
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        var overlap = a.Intersect(b);
        return overlap.Width > 1f && overlap.Height > 1f;
    }

    /// <summary>A picture in the same group as the label: a sibling of the label or of its holder, or inside one.</summary>
    private static bool Beside(Transform label, Transform picture)
    {
        var holder = label.Parent;
        if (holder?.Parent is not { } group) return false;
        for (var t = picture; t is not null; t = t.Parent)
        {
            if (t == label || t == holder) return false;
            if (t.Parent == group || t.Parent == holder) return true;
        }
        return false;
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
