namespace SignMower.Platform.Pictures;

/// <summary>What reading a picture file gave: the picture, or what stood in the way.</summary>
public sealed record PictureRead(Picture? Picture, PictureProblem? Problem)
{
    public static PictureRead Refused(PictureProblem problem) => new(null, problem);
}
