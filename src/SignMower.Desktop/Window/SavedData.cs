
namespace SignMower.Desktop;

/// <summary>The data folder and the settings store in it, opened the same way however the program runs.</summary>
internal sealed class SavedData : IDisposable
{
    private SavedData(string folder, SqliteSettingsStore store)
    {
        Folder = folder;
        Store = store;
    }

    public string Folder { get; }

    public SqliteSettingsStore Store { get; }

    /// <param name="dataDir">The --data-dir value, if any (see <see cref="DataFolder.Resolve(string?)"/>).</param>
    /// <param name="inWindow">A person starts the game: a refusal is shown in a window as well (see <see cref="RefusalWindow"/>), for as many frames as these options say.</param>
    /// <returns>Null once one line on standard error (and the window) has said why the folder or its store cannot be used.</returns>
    public static SavedData? Open(string? dataDir, Options? inWindow = null)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(dataDir);
        }
        catch (ArgumentException e)
        {
            return Refused(StoreRefusal.Unusable, $"cannot use the data folder '{dataDir}': {e.Message}", inWindow);
        }
        try
        {
            return new SavedData(folder, SqliteSettingsStore.Open(folder, ErrorLine.Write));
        }
        catch (SettingsStoreException e)
        {
            return Refused(e.Refusal, e.Message, inWindow);
        }
    }

    private static SavedData? Refused(StoreRefusal refusal, string problem, Options? inWindow)
    {
        ErrorLine.Write(problem);
        if (inWindow is not null) RefusalWindow.Show(RefusalWindow.Reason(refusal), problem, inWindow.Frames, inWindow.ScreenshotPath);
        return null;
    }

    public void Dispose() => Store.Dispose();
}
