/*
 * Checks that opening a settings store over a file it cannot use moves that file aside unchanged,
 * reports it in one line and starts with no keys. Two theories supply the bad file, one as damaged
 * bytes and one as working SQLite databases with a different layout. Both plant it at StoreFile
 * and pass its bytes to AssertMovedAsideAndFresh, which opens the store and checks the result. A
 * separate fact plants two bad files in turn. xUnit builds a new instance, and with it a new
 * TempFolder, for every case, so backup counts start from zero.
 */
using Microsoft.Data.Sqlite;
using SignMower.Platform.Storage;

namespace SignMower.Platform.Tests.Storage;

public sealed class SettingsFileRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StoreFile => folder.Combine(SqliteSettingsStore.FileName);

    public static TheoryData<string> DamagedFiles() => ["random bytes", "text file", "database header over garbage", "damaged store"];

    /// <summary>
    /// These run from an unrelated table to near misses: other columns, the expected column names
    /// without STRICT, a STRICT table beside an extra one, and a view that merely has the right
    /// name. A check by table or column name alone would let some of them through.
    /// </summary>
    public static TheoryData<string> ForeignDatabases() =>
    [
        "CREATE TABLE scores (id INTEGER PRIMARY KEY, points INTEGER); INSERT INTO scores VALUES (1, 99);",
        "CREATE TABLE settings (key TEXT PRIMARY KEY, value); INSERT INTO settings VALUES ('PlayerCoins', 5);",
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); INSERT INTO settings VALUES ('a', 1, NULL);",
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT) STRICT; " +
            "CREATE TABLE extra (x); PRAGMA user_version = 1;",
        "CREATE VIEW settings AS SELECT 'a' AS key, 1 AS int_value, NULL AS text_value;",
    ];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        // Must come before the write, because the "damaged store" case builds a real store at
        // StoreFile and deletes it again.
        byte[] original = MakeDamagedFile(damage);
        File.WriteAllBytes(StoreFile, original);

        AssertMovedAsideAndFresh(original);
    }

    [Theory]
    [MemberData(nameof(ForeignDatabases))]
    public void A_database_of_another_layout_is_moved_aside_and_the_store_starts_empty(string sql)
    {
        // Pooling=False makes the end of the using block really close the file, so its bytes can
        // be read and the store can move it.
        using (var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        AssertMovedAsideAndFresh(File.ReadAllBytes(StoreFile));
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_backup()
    {
        var reports = new List<string>();
        File.WriteAllBytes(StoreFile, [1, 2, 3, 4, 5, 6, 7, 8]);
        SqliteSettingsStore.Open(folder.Path, reports.Add).Dispose();
        File.WriteAllBytes(StoreFile, [9, 9, 9, 9, 9, 9, 9, 9]);
        SqliteSettingsStore.Open(folder.Path, reports.Add).Dispose();

        // The wildcard takes whatever follows ".corrupt-", so a second backup is counted even if
        // its name carries more than the time stamp.
        string[] backups = Directory.GetFiles(folder.Path, SqliteSettingsStore.FileName + ".corrupt-*");
        Assert.Equal(2, backups.Length);
        Assert.Equal(2, reports.Count);
        // The first byte, 1 or 9, tells which planted file a backup came from, so neither may have
        // overwritten the other.
        Assert.Contains(backups, b => File.ReadAllBytes(b)[0] == 1);
        Assert.Contains(backups, b => File.ReadAllBytes(b)[0] == 9);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Expects the bad file to be at StoreFile already, with its exact bytes in original.
    /// </summary>
    private void AssertMovedAsideAndFresh(byte[] original)
    {
        var reports = new List<string>();
        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add))
        {
            Assert.Equal(0, store.Count);
            // Some of the foreign databases hold a key "a" with the value 1; getting -1 back shows
            // that nothing was carried over from them.
            Assert.Equal(-1, store.ReadInt("a", -1));
            store.Write("unlocklvl", 2);
        }

        string backup = Assert.Single(Directory.GetFiles(folder.Path, SqliteSettingsStore.FileName + ".corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", backup);
        Assert.Equal(original, File.ReadAllBytes(backup));

        string report = Assert.Single(reports);
        Assert.Contains(backup, report, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', report);

        // The replacement is a proper store: it reopens quietly with the new write.
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.Path, reports.Add);
        // The same list was passed to the second opening, so another report would make two entries
        // here.
        Assert.Single(reports);
        Assert.Equal(2, reopened.ReadInt("unlocklvl", 1));
    }

    private byte[] MakeDamagedFile(string damage)
    {
        // The fixed seed repeats the same bytes on every run, so a failure can be reproduced.
        var random = new System.Random(1234);
        switch (damage)
        {
            case "random bytes":
            {
                byte[] bytes = new byte[8192];
                random.NextBytes(bytes);
                return bytes;
            }
            case "text file":
                return "unlocklvl=7\nPlayerCoins=600\n"u8.ToArray();
            case "database header over garbage":
            {
                // The header text with its closing zero is 16 bytes long, so everything from
                // offset 16 stays random.
                byte[] bytes = new byte[8192];
                random.NextBytes(bytes);
                "SQLite format 3\0"u8.CopyTo(bytes);
                return bytes;
            }
            case "damaged store":
            {
                // A real store with enough rows for several pages, then one inner page overwritten.
                using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path))
                {
                    for (int i = 0; i < 400; i++)
                        store.Write("PlayerSkin" + i, new string('Y', 40));
                }
                // Read after the using block has closed the store, so the bytes are those of a
                // finished file.
                byte[] bytes = File.ReadAllBytes(StoreFile);
                File.Delete(StoreFile);
                Assert.True(bytes.Length >= 4 * 4096);
                // Overwrites bytes 8192 to 12287, the third block of 4096. The start of the file
                // stays intact, so looking at the header is not enough to notice the damage.
                random.NextBytes(bytes.AsSpan(2 * 4096, 4096));
                return bytes;
            }
            default:
                throw new ArgumentException("unknown damage " + damage, nameof(damage));
        }
    }
}
