namespace SignMower.Platform.Pictures;

/// <summary>What reading a picture file gave: the picture, or the reason it was refused, in the player's words.</summary>
public sealed record PictureRead(Picture? Picture, string? Refusal)
{
    public static PictureRead Refused(string why) => new(null, why);
}
