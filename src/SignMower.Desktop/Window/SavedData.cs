using SignMower.Platform.Storage;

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
    /// <returns>Null once one line on standard error has said why the folder or its store cannot be used.</returns>
    public static SavedData? Open(string? dataDir)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(dataDir);
        }
        catch (ArgumentException e)
        {
            ErrorLine.Write($"cannot use the data folder '{dataDir}': {e.Message}");
            return null;
        }
        try
        {
            return new SavedData(folder, SqliteSettingsStore.Open(folder, ErrorLine.Write));
        }
        catch (SettingsStoreException e)
        {
            ErrorLine.Write(e.Message);
            return null;
        }
    }

    public void Dispose() => Store.Dispose();
}
