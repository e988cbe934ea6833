/*
 * Exercises SqliteSettingsStore against a real file: awkward text, many keys, an empty file, a
 * missing folder and use after disposal. Most of the tests write through one store, dispose it and
 * read through a second one on the same folder, so what they check has been through the file. The
 * first store must be closed before the second opens, which is why the writes sit in their own
 * using blocks. RowCount goes round the store and asks the database directly.
 */
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// These texts would break SQL built by joining strings, be mistaken for parameter names, or be
    /// damaged by code that mishandles non-ASCII characters, an embedded NUL or long values. Each
    /// serves as a key and as a value.
    /// </summary>
    public static TheoryData<string> AwkwardTexts() =>
    [
        "it's",
        "say \"hi\"",
        "a;b;c",
        "'); DROP TABLE settings; --",
        "x' OR '1'='1",
        "$key",
        "@value ?1 :name",
        "金币",
        "签名 🚜 ñ é",
        "line\nbreak\ttab",
        "nul\0inside",
        " leading and trailing ",
        new string('z', 10_000),
    ];

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void AwkwardKeysAndValuesRoundTripThroughTheFile(string text)
    {
        using (SqliteSettingsStore store = Open())
        {
            store.Write(text, text);
            store.Write("int:" + text, 42);
            store.Write("plain", text);
        }

        using SqliteSettingsStore reopened = Open();
        Assert.Equal(text, reopened.ReadString(text));
        Assert.Equal(42, reopened.ReadInt("int:" + text));
        Assert.Equal(text, reopened.ReadString("plain"));
        // The text, "int:" plus the text, and "plain" are three different keys in each case. The
        // store's own count and the rows in the table must both be 3, so no key was cut short,
        // merged or stored twice.
        Assert.Equal(3, reopened.Count);
        Assert.Equal(3L, RowCount());
    }

    [Fact]
    public void ManyKeysSurviveSeveralReopenings()
    {
        using (SqliteSettingsStore store = Open())
        {
            for (int i = 0; i < 120; i++)
                store.Write("sign" + i, i % 2);
        }
        using (SqliteSettingsStore store = Open())
        {
            store.Write("PlayerModelADT1", "3");
            store.Write("sign7", 5);
        }

        using SqliteSettingsStore last = Open();
        // 120 keys plus PlayerModelADT1 make 121; writing sign7 again replaces its 1 with 5 and
        // adds nothing. The default of -1 below separates a stored 0, as for sign118, from a
        // missing key.
        Assert.Equal(121, last.Count);
        Assert.Equal(5, last.ReadInt("sign7", -1));
        Assert.Equal(1, last.ReadInt("sign119", -1));
        Assert.Equal(0, last.ReadInt("sign118", -1));
        Assert.Equal("3", last.ReadString("PlayerModelADT1"));
    }

    [Fact]
    public void AZeroLengthFileIsTakenAsANewStoreWithOneLine()
    {
        string file = folder.Combine(SqliteSettingsStore.FileName);
        File.WriteAllBytes(file, []);
        var reports = new List<string>();

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add))
            store.Write("unlocklvl", 3);

        Assert.Equal($"The settings file {file} was empty; default settings are used.", Assert.Single(reports));
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.Path, reports.Add);
        // The list is shared by both openings, so still having one entry means the second opening
        // reported nothing: the file is no longer empty.
        Assert.Single(reports);
        Assert.Equal(3, reopened.ReadInt("unlocklvl", 1));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    [Fact]
    public void TheFolderIsCreatedWhenMissing()
    {
        string nested = folder.Combine(Path.Combine("a", "b", "SignMower"));

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(nested))
            store.Write("CurMowerSkin", "x");

        Assert.True(File.Exists(Path.Combine(nested, SqliteSettingsStore.FileName)));
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(nested);
        Assert.Equal("x", reopened.ReadString("CurMowerSkin"));
    }

    [Fact]
    public void ADisposedStoreRefusesUseAndReleasesTheFile()
    {
        SqliteSettingsStore store = Open();
        store.Write("a", 1);
        store.Dispose();
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.Write("a", 2));
        Assert.Throws<ObjectDisposedException>(() => store.ReadInt("a"));
        // Closed for real: the file can be moved away and a new store starts empty.
        File.Move(folder.Combine(SqliteSettingsStore.FileName), folder.Combine("moved.db"));
        using SqliteSettingsStore fresh = Open();
        Assert.False(fresh.Contains("a"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// For tests that expect no report. The zero-length test calls SqliteSettingsStore.Open itself
    /// because it has to collect one.
    /// </summary>
    private SqliteSettingsStore Open() =>
        SqliteSettingsStore.Open(folder.Path, line => Assert.Fail("unexpected report: " + line));

    private long RowCount()
    {
        // Without pooling, disposing the connection really closes it, so it does not keep the file
        // open after the count.
        using var connection = new SqliteConnection($"Data Source={folder.Combine(SqliteSettingsStore.FileName)};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM settings";
        // SQLite integers arrive as a boxed long, so a cast straight to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
