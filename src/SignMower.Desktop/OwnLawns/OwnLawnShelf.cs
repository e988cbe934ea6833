using StbImageSharp;
using StbImageWriteSharp;

namespace SignMower.Desktop;

/// <summary>
/// The player's own lawns, kept in the data folder as the pictures the game hands over (their 100 x 100
/// sign pictures, never the original file): one PNG each under "OwnLawns", named by when it was made, so
/// the newest sorts last. Writes go through a temporary file, so a crash leaves no half picture.
/// </summary>
internal sealed class OwnLawnShelf : IPictureShelf
{
    public const string FolderName = "OwnLawns";
    private const string Extension = ".png";

    private readonly string folder;
    private readonly Func<DateTime> now;

    /// <param name="dataFolder">The player's data folder.</param>
    /// <param name="now">The clock that names the entries (UTC); the system's by default.</param>
    public OwnLawnShelf(string dataFolder, Func<DateTime>? now = null)
    {
        folder = Path.Combine(dataFolder, FolderName);
        this.now = now ?? (() => DateTime.UtcNow);
    }

    public string Folder => folder;

    /// <summary>The kept lawns' names, newest first.</summary>
    public IReadOnlyList<string> List()
    {
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.EnumerateFiles(folder, "lawn-*" + Extension)
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .OrderByDescending(n => n, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Keeps a picture as the newest lawn and returns its name.</summary>
    /// <exception cref="IOException">The data folder cannot be written.</exception>
    public string Keep(Picture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        Directory.CreateDirectory(folder);
        string stamp = "lawn-" + now().ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string name = stamp;
        for (int i = 1; File.Exists(PathOf(name)); i++) name = $"{stamp}-{i}";
        string temp = PathOf(name) + ".tmp";
        using (var stream = File.Create(temp))
        {
            new ImageWriter().WritePng(picture.Rgba, picture.Width, picture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
            stream.Flush(true);
        }
        File.Move(temp, PathOf(name), overwrite: true);
        return name;
    }

    /// <summary>The kept picture, or null when it is gone or damaged.</summary>
    public Picture? Load(string name)
    {
        if (!IsName(name)) return null;
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(PathOf(name)), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return new Picture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public void Remove(string name)
    {
        if (!IsName(name)) return;
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that will not go stays listed; the game's next keep tries again.
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name + Extension);

    // Names come back from the list; anything else (a path, say) is not ours to touch.
    private static bool IsName(string name) =>
        name.StartsWith("lawn-", StringComparison.Ordinal) && name.IndexOfAny(['/', '\\']) < 0 && !name.Contains("..", StringComparison.Ordinal);
}
