namespace SignMower.Platform.AssetFiles;

/// <summary>
/// The list of the asset files that ship with the game, in the assets folder's "manifest.sha256": one line
/// per file, its SHA-256 in lower-case hex, two spaces and its path below the folder with '/' between
/// the parts (the format of sha256sum, so `sha256sum -c manifest.sha256` checks it too).
/// </summary>
public static class AssetManifest
{
    public const string FileName = "manifest.sha256";

    /// <summary>The manifest's entries: path below the folder and expected hash.</summary>
    public static IReadOnlyList<(string Path, string Sha256)> Parse(string text, Action<string> reportBadLine)
    {
        var entries = new List<(string, string)>();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            int gap = line.IndexOf("  ", StringComparison.Ordinal);
            string hash = gap == 64 ? line[..64] : "";
            if (hash.Length == 0 || !hash.All(char.IsAsciiHexDigit) || line.Length == 66)
            {
                reportBadLine(line);
                continue;
            }
            entries.Add((line[66..], hash.ToLowerInvariant()));
        }
        return entries;
    }

    /// <summary>The manifest of every file under <paramref name="root"/> but the manifest itself, in ordinal order of path.</summary>
    public static string Compose(string root)
    {
        var paths = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => path != FileName)
            .Order(StringComparer.Ordinal);
        return string.Concat(paths.Select(path => $"{Hash(Path.Combine(root, path))}  {path}\n"));
    }

    public static string Hash(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(Sha256.Hash(stream));
    }
}
