
namespace SignMower.Desktop;

/// <summary>Why the data folder or its store cannot be used, to be told once.</summary>
internal sealed record DataRefusal(StoreRefusal Kind, string Problem)
{
    /// <summary>One line on standard error; for a person who started the game, the window that says it too (see <see cref="RefusalWindow"/>).</summary>
    /// <param name="inWindow">The options of a run with a person at it: the window shows for as many frames as they say.</param>
    public void Tell(Options? inWindow)
    {
        ErrorLine.Write(Problem);
        if (inWindow is not null) RefusalWindow.Show(RefusalWindow.Reason(Kind), Problem, inWindow.Frames, inWindow.ScreenshotPath);
    }
}
