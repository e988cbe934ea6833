using SignMower.ContentGen.Catalog;

namespace SignMower.ContentGen.Output;

/// <summary>
/// The sign text file: line i is "i." and the description of sign i, joined by line feeds with
/// none after the last line, since a trailing line feed would make an extra empty entry.
/// </summary>
public static class SignTexts
{
    public static string Compose(IReadOnlyList<SignEntry> signs) =>
        string.Join('\n', new[] { "0." + SignCatalog.Placeholder }.Concat(signs.Select((s, i) => $"{i + 1}.{s.Text}")));
}
