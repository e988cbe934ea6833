using System.Text;
using SQLitePCL;

namespace SignMower.Platform.Storage;

/// <summary>
/// The settings file's writes, on SQLite's own calls rather than the data provider's: the provider retries
/// a locked database for whole seconds, while a frame must not wait longer than <see cref="BusyMilliseconds"/>.
/// Each batch is one transaction, all or nothing.
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    /// <summary>How long a write waits for a lock held by someone else before it gives up.</summary>
    public const int BusyMilliseconds = 100;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt upsertInt;
    private readonly sqlite3_stmt upsertText;
    private readonly sqlite3_stmt deleteAll;

    public StoreWriter(sqlite3 db)
    {
        this.db = db;
        raw.sqlite3_busy_timeout(db, BusyMilliseconds);
        upsertInt = Prepare(SettingsSchema.UpsertInt);
        upsertText = Prepare(SettingsSchema.UpsertText);
        deleteAll = Prepare(SettingsSchema.DeleteAll);
    }

    /// <summary>Clears the table first when asked, then writes every value (an int or a string); null when committed, else why not.</summary>
    public string? Commit(bool clearFirst, IReadOnlyDictionary<string, object> values)
    {
        if (raw.sqlite3_exec(db, "BEGIN IMMEDIATE") != raw.SQLITE_OK) return Reason();
        string? failure = null;
        if (clearFirst) failure = Run(deleteAll);
        foreach (var (key, value) in values)
        {
            if (failure is not null) break;
            failure = value is int number ? Run(upsertInt, key, number) : Run(upsertText, key, (string)value);
        }
        if (failure is null && raw.sqlite3_exec(db, "COMMIT") != raw.SQLITE_OK) failure = Reason();
        if (failure is not null && raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
        return failure;
    }

    public void Dispose()
    {
        upsertInt.Dispose();
        upsertText.Dispose();
        deleteAll.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        if (raw.sqlite3_prepare_v2(db, sql, out sqlite3_stmt statement) != raw.SQLITE_OK)
            throw new SettingsStoreException($"Cannot prepare a settings write: {Reason()}");
        return statement;
    }

    private string? Run(sqlite3_stmt statement, string? key = null, object? value = null)
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (key is not null) BindText(statement, 1, key);
        if (value is int number) raw.sqlite3_bind_int64(statement, 2, number);
        else if (value is string text) BindText(statement, 2, text);
        int rc = raw.sqlite3_step(statement);
        string? failure = rc == raw.SQLITE_DONE ? null : Reason();
        raw.sqlite3_reset(statement);
        return failure;
    }

    // Bound by length, so a text holding NUL keeps what follows; an empty text still binds as text, not as NULL.
    private static void BindText(sqlite3_stmt statement, int index, string text)
    {
        if (text.Length == 0) raw.sqlite3_bind_text(statement, index, "");
        else raw.sqlite3_bind_text(statement, index, Encoding.UTF8.GetBytes(text));
    }

    private string Reason() => raw.sqlite3_errmsg(db).utf8_to_string();
}
