using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Storage;

/// <summary>
/// The settings store on disk: one SQLite file in the data folder. Reads are served from memory,
/// loaded once at open; every write is committed (and synced) before the call returns, so a crash
/// or a kill loses nothing that was acknowledged.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    public const string FileName = "settings.db";

    // SQLite's primary result codes for "this is no database" and "this database is damaged".
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly MemorySettingsStore cache;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsertInt;
    private readonly SqliteCommand upsertText;
    private readonly SqliteCommand deleteAll;
    private readonly Lock gate = new();
    private bool disposed;

    private SqliteSettingsStore(string filePath, SqliteConnection connection, MemorySettingsStore cache)
    {
        FilePath = filePath;
        this.connection = connection;
        this.cache = cache;
        upsertInt = Prepare(SettingsSchema.UpsertInt, SqliteType.Integer);
        upsertText = Prepare(SettingsSchema.UpsertText, SqliteType.Text);
        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = SettingsSchema.DeleteAll;
    }

    public string FilePath { get; }

    internal int Count
    {
        get
        {
            lock (gate)
                return cache.Count;
        }
    }

    /// <summary>
    /// Opens (creating if needed) <paramref name="folder"/>/settings.db. A file that is damaged or not
    /// ours is moved aside to a timestamped backup and the store starts empty; <paramref name="reportError"/>
    /// then receives one line naming the backup.
    /// </summary>
    /// <exception cref="SettingsStoreException">The folder cannot be created or written, or the file cannot be opened.</exception>
    public static SqliteSettingsStore Open(string folder, Action<string>? reportError = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        string fullFolder = Path.GetFullPath(folder);
        PrepareFolder(fullFolder);
        string file = Path.Combine(fullFolder, FileName);

        SqliteSettingsStore? store = TryOpen(file);
        if (store is not null)
            return store;

        string backup = StoreFileBackup.MoveAside(file);
        reportError?.Invoke(
            $"The settings file {file} was damaged or not a SignMower settings file; it was moved to {backup} and default settings are used.");

        return TryOpen(file)
            ?? throw new SettingsStoreException($"The settings file {file} could not be created afresh.");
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
            Write(upsertInt, key, value);
            cache.Write(key, value);
        }
    }

    public void Write(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            Write(upsertText, key, value);
            cache.Write(key, value);
        }
    }

    public void RemoveAll()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            try
            {
                deleteAll.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                throw new SettingsStoreException($"Could not clear the settings in {FilePath}: {e.Message}", e);
            }
            cache.RemoveAll();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
            upsertInt.Dispose();
            upsertText.Dispose();
            deleteAll.Dispose();
            // The last connection to close checkpoints the write-ahead log into the main file.
            connection.Dispose();
        }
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
    private static SqliteSettingsStore? TryOpen(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // No pooling: a pooled handle would keep the file open after Dispose and while it is moved aside.
            Pooling = false,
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

            if (layout == SettingsSchema.Layout.Unusable)
            {
                connection.Dispose();
                return null;
            }

            // WAL with a full sync at every commit: each write is on disk when it returns, at one sync per write.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (layout == SettingsSchema.Layout.Empty)
                SettingsSchema.CreateIn(connection);

            var cache = new MemorySettingsStore();
            Load(connection, cache);
            return new SqliteSettingsStore(file, connection, cache);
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

    private static void Load(SqliteConnection connection, MemorySettingsStore cache)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = SettingsSchema.SelectAll;
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            if (!reader.IsDBNull(1))
            {
                long number = reader.GetInt64(1);
                // Only this store writes the file, so a value outside int range means outside tampering; skip it.
                if (number is >= int.MinValue and <= int.MaxValue)
                    cache.Write(key, (int)number);
            }
            else if (!reader.IsDBNull(2))
            {
                cache.Write(key, reader.GetString(2));
            }
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql, SqliteType valueType)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$value", valueType);
        command.Prepare();
        return command;
    }

    private void Write(SqliteCommand command, string key, object value)
    {
        command.Parameters[0].Value = key;
        command.Parameters[1].Value = value;
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            throw new SettingsStoreException($"Could not save a setting to {FilePath}: {e.Message}", e);
        }
    }
}
