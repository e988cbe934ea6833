namespace SignMower.Game;

/// <summary>
/// A text of the table with holes: "进度保存不了：{0}" is the literal "进度保存不了：" and hole 0. It matches a
/// whole text when its literals stand there in order, each hole taking the shortest text that lets the rest
/// match (an empty one too); the holes' texts come back in the order they stand.
/// </summary>
internal sealed class TextPattern
{
    // Literal pieces between the holes: pieces[0] before the first hole, pieces[^1] after the last.
    private readonly string[] pieces;

    public TextPattern(string text)
    {
        var found = new List<string>();
        int start = 0;
        for (int i = 0; i + 2 < text.Length; i++)
        {
            if (text[i] != '{' || !char.IsAsciiDigit(text[i + 1]) || text[i + 2] != '}') continue;
            found.Add(text[start..i]);
            start = i + 3;
            i += 2;
        }
        found.Add(text[start..]);
        pieces = found.ToArray();
    }

    public int Holes => pieces.Length - 1;

    /// <summary>The holes' texts when the pattern matches the whole of <paramref name="text"/>, else null.</summary>
    public string[]? Match(string text)
    {
        if (!text.StartsWith(pieces[0], StringComparison.Ordinal)) return null;
        var holes = new string[Holes];
        return MatchFrom(text, pieces[0].Length, 1, holes) ? holes : null;
    }

    // Hole (piece - 1) starts at `at`; it grows one character at a time until the piece after it, and all
    // that follows, match.
    private bool MatchFrom(string text, int at, int piece, string[] holes)
    {
        if (piece == pieces.Length) return at == text.Length;
        string next = pieces[piece];
        bool last = piece == pieces.Length - 1;
        for (int end = at; end + next.Length <= text.Length; end++)
        {
            if (last) end = text.Length - next.Length;
            if (string.CompareOrdinal(text, end, next, 0, next.Length) != 0) continue;
            if (!MatchFrom(text, end + next.Length, piece + 1, holes)) continue;
            holes[piece - 1] = text[at..end];
            return true;
        }
        return false;
    }
}
