
namespace SignMower.Game;

/// <summary>
/// The player's kept own lawns: the engine's kept pictures, each a lawn's 100 x 100 sign picture (never
/// the original file), from which the lawn is made again. Small pictures, read on the main thread.
/// </summary>
public static class KeptLawns
{
    /// <summary>How many lawns are kept; keeping one more drops the oldest.</summary>
    public const int Capacity = 8;

    /// <summary>The kept lawns' names, newest first; none without a shelf.</summary>
    public static IReadOnlyList<string> List() => Shelf?.List() ?? Array.Empty<string>();

    /// <summary>A kept lawn made again from its picture; null when it is gone or damaged.</summary>
    public static LawnPicture? Load(string name)
    {
        var sign = Shelf?.Load(name);
        return sign is null ? null : LawnPictureMaker.FromSign(sign).Lawn;
    }

    public static void Remove(string name) => Shelf?.Remove(name);

    /// <summary>Keeps a lawn's sign picture as the newest on <paramref name="shelf"/>, drops those past <see cref="Capacity"/>, and returns its name.</summary>
    /// <exception cref="IOException">The picture cannot be written.</exception>
    public static string Keep(IPictureShelf shelf, Picture sign)
    {
        ArgumentNullException.ThrowIfNull(shelf);
        string name = shelf.Keep(sign);
        foreach (var old in shelf.List().Skip(Capacity)) shelf.Remove(old);
        return name;
    }

    private static IPictureShelf? Shelf => Engine.Current?.KeptPictures;
}
