using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Storage;

/// <summary>
/// Reads the settings table into memory. Only this store writes the file, so a row that holds anything
/// but one whole 32-bit number or one text was changed from outside: it is left out (it reads as absent)
/// with one line saying which key and why.
/// </summary>
internal static class StoredRows
{
    private const string SelectTyped =
        "SELECT key, typeof(int_value), int_value, typeof(text_value), text_value FROM settings";

    /// <summary>
    /// The rows of a damaged file, read straight from the table (not through its key index), when every one of
    /// them still reads; null when the table's own pages are damaged too.
    /// </summary>
    public static MemorySettingsStore? Salvage(SqliteConnection connection, Action<string>? reportError)
    {
        var rows = new MemorySettingsStore();
        var lines = new List<string>();
        try
        {
            Load(connection, rows, lines.Add, SelectTyped + " NOT INDEXED");
        }
        catch (SqliteException)
        {
            return null;
        }
        foreach (string line in lines) reportError?.Invoke(line);
        return rows;
    }

    public static void Load(SqliteConnection connection, MemorySettingsStore cache, Action<string>? reportError) =>
        Load(connection, cache, reportError, SelectTyped);

    private static void Load(SqliteConnection connection, MemorySettingsStore cache, Action<string>? reportError, string select)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = select;
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                reportError?.Invoke($"The settings file {connection.DataSource} holds a row whose key is not a text; it is left out.");
                continue;
            }
            string intKind = reader.GetString(1);
            string textKind = reader.GetString(3);
            if (intKind == "integer" && textKind == "null")
            {
                long number = reader.GetInt64(2);
                if (number is >= int.MinValue and <= int.MaxValue)
                    cache.Write(key, (int)number);
                else
                    reportError?.Invoke(string.Create(CultureInfo.InvariantCulture,
                        $"The setting \"{key}\" in {connection.DataSource} holds {number}, beyond a 32-bit number; it reads as unset."));
            }
            else if (textKind == "text" && intKind == "null")
            {
                cache.Write(key, reader.GetString(4));
            }
            else
            {
                reportError?.Invoke(
                    $"The setting \"{key}\" in {connection.DataSource} holds a value of kind {(intKind == "null" ? textKind : intKind)} where a number or a text belongs; it reads as unset.");
            }
        }
    }
}
