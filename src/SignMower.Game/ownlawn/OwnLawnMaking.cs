using SignMower.Platform.Pictures;

namespace SignMower.Desktop;

/// <summary>What making an own lawn from a file gave: the lawn and the name it is kept under, or why not.</summary>
internal sealed record OwnLawnMaking(LawnPicture? Lawn, string? Name, string? Refusal)
{
    /// <summary>
    /// Reads the file, makes the lawn and keeps its picture on the shelf. Slow for a large photo and
    /// touches only plain data and files: run it off the main thread.
    /// </summary>
    public static OwnLawnMaking FromFile(string path, OwnLawnShelf shelf, Action<string> log)
    {
        var read = PictureReader.Read(path);
        if (read.Picture is null) return new(null, null, read.Refusal);
        var made = LawnPictureMaker.Make(read.Picture);
        if (made.Lawn is null) return new(null, null, made.Refusal);
        string name;
        try
        {
            name = shelf.Keep(made.Lawn.Sign);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lawn can still be played; it is only not kept.
            log($"own lawn not kept in {shelf.Folder}: {e.Message}");
            name = "lawn-unkept";
        }
        return new(made.Lawn, name, null);
    }
}
