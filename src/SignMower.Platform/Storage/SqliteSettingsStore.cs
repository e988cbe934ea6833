using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in the data folder, which this store alone uses while it is
/// open (a second copy of the game on the folder is refused). Reads are served from memory, loaded once at
/// open; every write is committed (and synced) before the call returns, so a crash or a kill loses nothing
/// that was acknowledged. A write that cannot reach the file (read-only, locked by another program, disk
/// full) stays in memory, is tried again with the next write at least <see cref="RetryPauseMilliseconds"/> later,
/// and shows in <see cref="WriteProblem"/> until then; no write waits longer than a tenth of a second for a lock.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    // SQLite's primary result codes for "this is no database" and "this database is damaged".
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly MemorySettingsStore cache;
    private readonly SqliteConnection connection;
    private readonly DataFolderLock folderLock;
    private readonly StoreWriter writer;
    private readonly Lock gate = new();
    // What the file does not hold yet: the last value of each key written since the last good commit,
    // after a clear of the whole table when that failed too.
    private readonly Dictionary<string, object> unsaved = new(StringComparer.Ordinal);
    private bool clearUnsaved;
    private SaveProblem? writeProblem;
    // After a failed commit the file is left alone for a moment, so a burst of writes against a lock
    // costs one wait for it, not one each.
    private long quietUntil;
    private bool disposed;

    private SqliteSettingsStore(string filePath, SqliteConnection connection, MemorySettingsStore cache, DataFolderLock folderLock)
    {
        FilePath = filePath;
        this.connection = connection;
        this.cache = cache;
        this.folderLock = folderLock;
        writer = new StoreWriter(connection.Handle!);
    }

    public string FilePath { get; }

    /// <summary>How long, after a failed commit, writes stay in memory before the file is tried again.</summary>
    public const int RetryPauseMilliseconds = 1000;

    /// <summary>The clock of the retry pause, in milliseconds; tests step it by hand.</summary>
    internal Func<long> Clock { get; set; } = static () => Environment.TickCount64;

    internal int Count
    {
        get
        {
            lock (gate)
                return cache.Count;
        }
    }

    public SaveProblem? WriteProblem
    {
        get
        {
            lock (gate)
                return writeProblem;
        }
    }

    /// <summary>
    /// Opens (creating if needed) <paramref name="folder"/>/settings.db. A file that is damaged or not
    /// ours is moved aside to a timestamped backup and the store starts afresh; <paramref name="reportError"/>
    /// then receives one line naming the backup, and one line for each stored value it had to leave out.
    /// A damaged store whose rows still read whole (the damage lies in its key index, say) has them copied
    /// into the fresh file, and the line says how many and which were kept. An empty file is one line too.
    /// </summary>
    /// <exception cref="SettingsStoreException">The folder cannot be created or written, another copy of the game
    /// uses it, or the file cannot be opened.</exception>
    public static SqliteSettingsStore Open(string folder, Action<string>? reportError = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string fullFolder = Path.GetFullPath(folder);
        PrepareFolder(fullFolder);
        var folderLock = DataFolderLock.Take(fullFolder);
        try
        {
            string file = Path.Combine(fullFolder, FileName);
            bool existed = File.Exists(file);
            SqliteSettingsStore? store = TryOpen(file, folderLock, reportError, out bool wasEmpty, out MemorySettingsStore? readable);
            if (store is not null)
            {
                if (existed && wasEmpty)
                    reportError?.Invoke($"The settings file {file} was empty; default settings are used.");
                return store;
            }

            string backup = StoreFileBackup.MoveAside(file);
            SqliteSettingsStore fresh = TryOpen(file, folderLock, reportError, out _, out _)
                ?? throw new SettingsStoreException($"The settings file {file} could not be created afresh.");
            if (readable is { Count: > 0 } rows)
            {
                fresh.Restore(rows);
                reportError?.Invoke(
                    $"The settings file {file} was damaged but its settings still read whole; it was moved to {backup} and a fresh file keeps its {Kept(rows)}.");
            }
            else
            {
                reportError?.Invoke(
                    $"The settings file {file} was damaged or not a SignMower settings file; it was moved to {backup} and default settings are used.");
            }
            return fresh;
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public int ReadInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.ReadInt(key, defaultValue);
        }
    }

    public string ReadString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.ReadString(key, defaultValue);
        }
    }

    public bool Contains(string key)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            return cache.Contains(key);
        }
    }

    public void Write(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            cache.Write(key, value);
            unsaved[key] = value;
            Save();
        }
    }

    public void Write(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            cache.Write(key, value);
            unsaved[key] = value;
            Save();
        }
    }

    /// <summary>One commit for the whole batch: a kill at any moment leaves all of it on disk or none of it.</summary>
    public void Write(SettingsBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            batch.WriteEach(cache);
            foreach (var (key, value) in batch.Values) unsaved[key] = value;
            Save();
        }
    }

    public void RemoveAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            cache.RemoveAll();
            unsaved.Clear();
            clearUnsaved = true;
            Save();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            // A last try for what could not be saved before.
            quietUntil = 0;
            Save();
            writer.Dispose();
            // The last connection to close checkpoints the write-ahead log into the main file.
            connection.Dispose();
            folderLock.Dispose();
        }
    }

    /// <summary>Commits what the file lacks; keeps it for the next try when that fails. Called under the gate.</summary>
    private void Save()
    {
        if (unsaved.Count == 0 && !clearUnsaved)
            return;
        if (writeProblem is not null && Clock() < quietUntil)
            return;
        string? failure = writer.Commit(clearUnsaved, unsaved);
        if (failure is not null)
        {
            writeProblem = new SaveProblem(FilePath, failure);
            quietUntil = Clock() + RetryPauseMilliseconds;
            return;
        }
        unsaved.Clear();
        clearUnsaved = false;
        writeProblem = null;
    }

    private static void PrepareFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Prove the folder takes new files now, rather than failing at the first save.
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new SettingsStoreException($"Cannot use the data folder {folder} for settings: {e.Message}", e);
        }
    }

    /// <summary>Opens the file as our store, or returns null when it must be moved aside.</summary>
    /// <param name="wasEmpty">The file held nothing yet (new, or zero bytes long), so the store's table was made in it.</param>
    /// <param name="readable">When null is returned for a damaged store of ours: its rows, if every one of them still reads.</param>
    private static SqliteSettingsStore? TryOpen(string file, DataFolderLock folderLock, Action<string>? reportError,
        out bool wasEmpty, out MemorySettingsStore? readable)
    {
        wasEmpty = false;
        readable = null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: a pooled handle would keep the file open after Dispose and while it is moved aside.
            Pooling = false,
            // The provider's wait for a lock, in whole seconds; the writes after opening wait far less (StoreWriter).
            DefaultTimeout = 1,
        }.ToString());

        try
        {
            connection.Open();

            SettingsSchema.Layout layout;
            try
            {
                layout = SettingsSchema.Inspect(connection);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                layout = SettingsSchema.Layout.Unusable;
            }

            if (layout is SettingsSchema.Layout.Damaged or SettingsSchema.Layout.Unusable)
            {
                if (layout == SettingsSchema.Layout.Damaged) readable = StoredRows.Salvage(connection, reportError);
                connection.Dispose();
                return null;
            }

            // WAL with a full sync at every commit: each write is on disk when it returns, at one sync per write.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (layout == SettingsSchema.Layout.Empty)
            {
                SettingsSchema.CreateIn(connection);
                wasEmpty = true;
            }

            var cache = new MemorySettingsStore();
            StoredRows.Load(connection, cache, reportError);
            return new SqliteSettingsStore(file, connection, cache, folderLock);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new SettingsStoreException($"Cannot open the settings file {file}: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Takes the rows saved from a damaged file as this new store's own, written in one commit.</summary>
    private void Restore(MemorySettingsStore rows)
    {
        lock (gate)
        {
            foreach (var (key, value) in rows.Entries)
            {
                if (value is int number) cache.Write(key, number);
                else cache.Write(key, (string)value);
                unsaved[key] = value;
            }
            Save();
        }
    }

    /// <summary>"N settings (key, key, …)": the keys in order, the first few of them.</summary>
    private static string Kept(MemorySettingsStore rows)
    {
        const int Named = 8;
        var keys = rows.Entries.Select(e => e.Key).Order(StringComparer.Ordinal).ToList();
        string names = string.Join(", ", keys.Take(Named)) + (keys.Count > Named ? ", …" : "");
        return string.Create(CultureInfo.InvariantCulture, $"{keys.Count} setting{(keys.Count == 1 ? "" : "s")} ({names})");
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
