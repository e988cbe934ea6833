namespace SignMower.Platform.Pictures;

/// <summary>Why a file handed over as a picture gave none; the game says it in the player's words.</summary>
public enum PictureProblem
{
    /// <summary>Nothing is at the path.</summary>
    Missing,
    /// <summary>The path is a folder.</summary>
    Folder,
    /// <summary>A device, a pipe, a socket: something that is not a plain file.</summary>
    SpecialFile,
    /// <summary>The file is there but cannot be read (its permissions, say).</summary>
    Unreadable,
    /// <summary>The file holds nothing.</summary>
    Empty,
    /// <summary>The file is larger than <see cref="PictureReader.MaxFileBytes"/>.</summary>
    FileTooLarge,
    /// <summary>Neither a PNG nor a JPEG.</summary>
    NotAPicture,
    /// <summary>A PNG or JPEG that is cut short or corrupt.</summary>
    Damaged,
    /// <summary>More than <see cref="PictureReader.MaxPixels"/> pixels.</summary>
    TooManyPixels,
}
