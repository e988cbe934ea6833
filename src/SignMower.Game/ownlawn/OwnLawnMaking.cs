
namespace SignMower.Game;

/// <summary>What making an own lawn from a picture file gave: the lawn and the name it is kept under, or why not.</summary>
public sealed record OwnLawnMaking(LawnPicture? Lawn, string? Name, string? Refusal)
{
    /// <summary>A lawn that could not be made, in the player's words.</summary>
    public static OwnLawnMaking Refused(string why) => new(null, null, why);

    /// <summary>
    /// Makes the lawn from the file's picture (as the host read it) and keeps its picture on the shelf.
    /// Slow for a large photo and touches only plain data and the shelf: the host runs it off the main thread.
    /// </summary>
    /// <param name="fileName">The file's name, as the player would know it.</param>
    /// <param name="log">Where a lawn that is made but could not be kept is told.</param>
    public static OwnLawnMaking From(PictureRead read, string fileName, IPictureShelf shelf, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(shelf);
        if (read.Picture is null) return Refused(OwnLawnTexts.Unread(read.Problem ?? PictureProblem.Damaged, fileName));
        var made = LawnPictureMaker.Make(read.Picture);
        if (made.Lawn is null) return Refused(made.Refusal ?? OwnLawnTexts.NoLawn);
        string name;
        try
        {
            name = KeptLawns.Keep(shelf, made.Lawn.Sign);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lawn can still be played; it is only not kept.
            log($"own lawn not kept: {e.Message}");
            name = "lawn-unkept";
        }
        return new(made.Lawn, name, null);
    }
}
