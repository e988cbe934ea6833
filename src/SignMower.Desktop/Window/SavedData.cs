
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
        var (saved, refusal) = TryOpen(dataDir);
        refusal?.Tell(inWindow);
        return saved;
    }

    /// <summary>Opens the folder and its store without a word: a refusal is left to be told, by the thread that may show a window.</summary>
    public static (SavedData? Saved, DataRefusal? Refusal) TryOpen(string? dataDir)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(dataDir);
        }
        catch (ArgumentException e)
        {
            return (null, new DataRefusal(StoreRefusal.Unusable, $"cannot use the data folder '{dataDir}': {e.Message}"));
        }
        try
        {
            return (new SavedData(folder, SqliteSettingsStore.Open(folder, ErrorLine.Write)), null);
        }
        catch (SettingsStoreException e)
        {
            return (null, new DataRefusal(e.Refusal, e.Message));
        }
    }

    public void Dispose() => Store.Dispose();
}
