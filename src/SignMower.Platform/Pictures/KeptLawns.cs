namespace SignMower.Platform.Pictures;

/// <summary>The game's way to the player's kept own lawns (see <see cref="OwnLawnShelf"/>): small pictures, read on the main thread.</summary>
public static class KeptLawns
{
    /// <summary>The kept lawns' names, newest first; none without a shelf.</summary>
    public static IReadOnlyList<string> List() => Shelf?.List() ?? Array.Empty<string>();

    /// <summary>A kept lawn made again from its picture; null when it is gone or damaged.</summary>
    public static LawnPicture? Load(string name)
    {
        var sign = Shelf?.Load(name);
        return sign is null ? null : LawnPictureMaker.FromSign(sign).Lawn;
    }

    public static void Remove(string name) => Shelf?.Remove(name);

    private static OwnLawnShelf? Shelf => Engine.RequireCurrent().OwnLawns;
}
