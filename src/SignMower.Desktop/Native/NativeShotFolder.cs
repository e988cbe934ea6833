using Raylib_cs;

namespace SignMower.Desktop.Native;

/// <summary>
/// Raylib saves a copy of the screen of its own on F12, named screenshot000.png and up, into the working
/// folder it saw when the window opened, overwriting whatever had that name. The window is opened from a
/// private empty folder instead, and what raylib leaves there is removed; F12's real screenshot goes to the
/// pictures folder (see <see cref="ScreenshotKey"/>).
/// </summary>
internal sealed class NativeShotFolder : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("signmower-window-");

    /// <summary>Opens the window with the private folder as the working folder, then puts the working folder back.</summary>
    public void OpenWindow(int width, int height, string title)
    {
        string working = Environment.CurrentDirectory;
        Environment.CurrentDirectory = folder.FullName;
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Environment.CurrentDirectory = working;
        }
    }

    /// <summary>Removes raylib's copies; call after the frame in which F12 went down has been shown.</summary>
    public void Clear()
    {
        foreach (var file in folder.EnumerateFiles())
        {
            try
            {
                file.Delete();
            }
            catch (IOException)
            {
                // Gone with the folder at the end.
            }
        }
    }

    public void Dispose()
    {
        try
        {
            folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A leftover in the temp folder is harmless.
        }
    }
}
