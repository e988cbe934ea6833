using SignMower.Desktop.Native;

namespace SignMower.Desktop;

/// <summary>A picture file handed to the program (--lawn, a drop), read unless it is a device or some other special file.</summary>
internal static class PictureFile
{
    public static PictureRead Read(string path) =>
        FileKind.Of(path) == FileKind.Kind.Special ? PictureRead.Refused(PictureProblem.SpecialFile) : PictureReader.Read(path);
}
