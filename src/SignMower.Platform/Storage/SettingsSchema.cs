using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Storage;

/// <summary>
/// The one table of the settings file. A row holds exactly one of int_value and text_value,
/// so the kind of a key survives a restart.
/// </summary>
internal static class SettingsSchema
{
    public const int Version = 1;

    public const string Create =
        "CREATE TABLE settings (" +
        "key TEXT PRIMARY KEY NOT NULL, " +
        "int_value INTEGER, " +
        "text_value TEXT, " +
        "CHECK ((int_value IS NULL) <> (text_value IS NULL))" +
        ") STRICT";

    public const string UpsertInt =
        "INSERT INTO settings (key, int_value, text_value) VALUES ($key, $value, NULL) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = NULL";

    public const string UpsertText =
        "INSERT INTO settings (key, int_value, text_value) VALUES ($key, NULL, $value) " +
        "ON CONFLICT (key) DO UPDATE SET int_value = NULL, text_value = excluded.text_value";

    public const string DeleteAll = "DELETE FROM settings";

    private static readonly (string Name, string Type, bool NotNull, bool Key)[] Columns =
    [
        ("key", "TEXT", true, true),
        ("int_value", "INTEGER", false, false),
        ("text_value", "TEXT", false, false),
    ];

    public enum Layout
    {
        /// <summary>A new or zero-length file: nothing in it yet.</summary>
        Empty,
        Ours,
        /// <summary>Our layout, but the quick check finds damage in it (its rows may still read whole).</summary>
        Damaged,
        /// <summary>Some other program's database, or one whose structure cannot be read.</summary>
        Unusable,
    }

    /// <summary>
    /// Reads the file's structure. Throws <see cref="SqliteException"/> when the file is not a database
    /// at all or its schema cannot be read; damage further in shows up through the quick check.
    /// </summary>
    public static Layout Inspect(SqliteConnection connection)
    {
        bool sound = string.Equals(Scalar(connection, "PRAGMA quick_check") as string, "ok", StringComparison.Ordinal);
        Layout layout = Structure(connection);
        return layout == Layout.Empty && !sound ? Layout.Unusable
            : layout == Layout.Ours && !sound ? Layout.Damaged
            : layout;
    }

    /// <summary>What the schema says the file is, without looking at the pages of its rows.</summary>
    private static Layout Structure(SqliteConnection connection)
    {
        var objects = new List<(string Type, string Name)>();
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
                objects.Add((reader.GetString(0), reader.GetString(1)));
        }

        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (objects.Count == 0)
            return version == 0 ? Layout.Empty : Layout.Unusable;

        if (objects.Count != 1 || objects[0] != ("table", "settings") || version != Version)
            return Layout.Unusable;

        var found = new List<(string, string, bool, bool)>();
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('settings')";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
                found.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }

        return found.SequenceEqual(Columns) ? Layout.Ours : Layout.Unusable;
    }

    public static void CreateIn(SqliteConnection connection)
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.Transaction = transaction;
            command.CommandText = Create;
            command.ExecuteNonQuery();
            command.CommandText = "PRAGMA user_version = " + Version.ToString(CultureInfo.InvariantCulture);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
