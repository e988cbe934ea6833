namespace SignMower.Platform.Storage;

/// <summary>
/// Keeps the data folder to one running copy of the game: an exclusive lock on a file beside the
/// settings, held while the store is open. The system drops it when the process ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "settings.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <exception cref="SettingsStoreException">Another copy holds the folder, or the lock file cannot be made.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new SettingsStoreException($"The data folder {folder} is in use by another copy of SignMower (it holds {path}); close that one first.", e) { Refusal = StoreRefusal.InUse };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Cannot lock the data folder {folder} with {path}: {e.Message}", e);
        }
    }

    public void Dispose() => file.Dispose();
}
