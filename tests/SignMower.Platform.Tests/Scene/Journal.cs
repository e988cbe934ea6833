namespace SignMower.Platform.Tests.Scene;

/// <summary>The hooks' shared diary: every recorded hook appends "Object.Hook" here.</summary>
internal static class Journal
{
    // One test runs on one thread; parallel tests keep separate diaries.
    [ThreadStatic] private static List<string>? lines;

    public static List<string> Lines => lines ??= [];

    public static void Write(string line) => Lines.Add(line);

    /// <summary>The lines so far, joined by spaces, for compact comparisons.</summary>
    public static string Text => string.Join(' ', Lines);

    /// <summary>The lines whose hook is one of <paramref name="hooks"/>, joined by spaces.</summary>
    public static string Only(params string[] hooks) =>
        string.Join(' ', Lines.Where(l => hooks.Contains(l[(l.LastIndexOf('.') + 1)..])));

    /// <summary>The lines of one object (only those of <paramref name="hooks"/> when given), joined by spaces.</summary>
    public static string Of(string objectName, params string[] hooks) =>
        string.Join(' ', Lines.Where(l => l.StartsWith(objectName + ".", StringComparison.Ordinal)
            && (hooks.Length == 0 || hooks.Contains(l[(objectName.Length + 1)..]))));
}
