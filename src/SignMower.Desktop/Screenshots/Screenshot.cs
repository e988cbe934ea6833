using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>Saves what has been drawn this frame, read back before the buffers are swapped.</summary>
internal static class Screenshot
{
    /// <returns>Null when saved, else why not.</returns>
    public static string? Save(string path)
    {
        string full = Path.GetFullPath(path);
        // Whatever is still queued (the interface, mostly) has to reach the back buffer first.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"cannot write the screenshot {full}";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
