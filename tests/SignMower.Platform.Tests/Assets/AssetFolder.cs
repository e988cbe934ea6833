namespace SignMower.Platform.Tests.Assets;

/// <summary>A throw-away assets folder under the temp folder.</summary>
internal sealed class AssetFolder : IDisposable
{
    public AssetFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "signmower-asset-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>The full name of a file at a path relative to the root, its folder created.</summary>
    public string File(string relative)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public void Text(string relative, string content) => System.IO.File.WriteAllText(File(relative), content);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { /* a leftover in the temp folder is harmless */ }
    }
}
