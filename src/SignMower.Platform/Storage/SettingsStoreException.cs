namespace SignMower.Platform.Storage;

/// <summary>
/// The settings cannot be kept at all (folder not creatable or writable, file not openable).
/// The message is a single line meant for the player's terminal.
/// </summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException()
    {
    }

    public SettingsStoreException(string message)
        : base(OneLine(message))
    {
    }

    public SettingsStoreException(string message, Exception innerException)
        : base(OneLine(message), innerException)
    {
    }

    /// <summary>Why, as far as the system said: set where it is known, else read from the error underneath.</summary>
    public StoreRefusal Refusal
    {
        get => refusal ?? Classify(InnerException);
        init => refusal = value;
    }

    private readonly StoreRefusal? refusal;

    // The system's error numbers as .NET hands them on in an IOException, and SQLite's result codes.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqliteFull = 13;

    private static StoreRefusal Classify(Exception? inner) => inner switch
    {
        UnauthorizedAccessException => StoreRefusal.ReadOnly,
        IOException { HResult: NoSpace } => StoreRefusal.DiskFull,
        IOException { HResult: ReadOnlyDisk } => StoreRefusal.ReadOnly,
        Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } => StoreRefusal.Locked,
        Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteReadOnly } => StoreRefusal.ReadOnly,
        Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteFull } => StoreRefusal.DiskFull,
        _ => StoreRefusal.Unusable,
    };

    internal static string OneLine(string text) =>
        text.ReplaceLineEndings(" ").Trim();
}
