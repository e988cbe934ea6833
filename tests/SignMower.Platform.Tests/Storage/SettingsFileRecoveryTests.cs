/*
 * Checks what SqliteSettingsStore.Open does with a file it cannot use as it is. Each test puts a
 * damaged or foreign file where the store expects its own, opens the store and collects its
 * reports. The bad file must end up byte for byte in a ".corrupt-" backup, with one report naming
 * it, and a fresh store must take its place. That store is empty, unless only the key index was
 * damaged and the rows could still be read. Reopening without a further report shows that the
 * replacement is sound.
 */
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Tests.Storage;

public sealed class SettingsFileRecoveryTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string StoreFile => folder.Combine(SqliteSettingsStore.FileName);

    /// <summary>
    /// These names select the cases in MakeDamagedFile; a name added here without a case there ends
    /// in its exception.
    /// </summary>
    public static TheoryData<string> DamagedFiles() => ["random bytes", "text file", "database header over garbage", "damaged store"];

    /// <summary>
    /// Each is a sound SQLite file that differs from the store's layout in its own way: another
    /// table, other columns, the right columns without strictness or version, the right table and
    /// version with an extra table beside it, and a view in place of the table.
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
    public void ADamagedFileIsMovedAsideAndTheStoreStartsEmpty(string damage)
    {
        // The bytes are made before the file is written, because the "damaged store" case uses and
        // deletes StoreFile itself.
        byte[] original = MakeDamagedFile(damage);
        File.WriteAllBytes(StoreFile, original);

        AssertMovedAsideAndFresh(original);
    }

    [Theory]
    [MemberData(nameof(ForeignDatabases))]
    public void ADatabaseOfAnotherLayoutIsMovedAsideAndTheStoreStartsEmpty(string sql)
    {
        using (var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        // Read only after the connection is closed, so these are the bytes the store will find and
        // must keep in the backup.
        AssertMovedAsideAndFresh(File.ReadAllBytes(StoreFile));
    }

    /// <summary>
    /// Two settings are written besides the skins, hence 5 and 62. The names are sorted as text, so
    /// PlayerSkin10 comes before PlayerSkin2, and the report stops after eight names with an
    /// ellipsis.
    /// </summary>
    [Theory]
    [InlineData(3, "keeps its 5 settings (PlayerCoins, PlayerSkin0, PlayerSkin1, PlayerSkin2, unlocklvl).")]
    [InlineData(60, "keeps its 62 settings (PlayerCoins, PlayerSkin0, PlayerSkin1, PlayerSkin10, PlayerSkin11, PlayerSkin12, PlayerSkin13, PlayerSkin14, …).")]
    public void AStoreWhoseKeyIndexAloneIsDamagedKeepsEveryRowInAFreshFile(int skins, string kept)
    {
        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path))
        {
            store.Write("unlocklvl", 37);
            store.Write("PlayerCoins", 1200);
            for (int i = 0; i < skins; i++)
                store.Write("PlayerSkin" + i, i % 2 == 0 ? "Y|1" : "N|0");
        }
        byte[] original = DamageIndexPage();
        var reports = new List<string>();

        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add))
        {
            Assert.Equal(skins + 2, store.Count);
            Assert.Equal(37, store.ReadInt("unlocklvl", 1));
            Assert.Equal(1200, store.ReadInt("PlayerCoins", 0));
            Assert.Equal("N|0", store.ReadString("PlayerSkin1", "?"));
            // The last even number below skins, since even ones hold "Y|1": 3 gives 2 and 60 gives
            // 58.
            Assert.Equal("Y|1", store.ReadString("PlayerSkin" + (skins - 1) / 2 * 2, "?"));
            Assert.Null(store.WriteProblem);
        }

        string backup = Assert.Single(Directory.GetFiles(folder.Path, SqliteSettingsStore.FileName + ".corrupt-*"));
        // The backup holds the damaged bytes, not a repaired copy.
        Assert.Equal(original, File.ReadAllBytes(backup));
        string report = Assert.Single(reports);
        Assert.Contains(backup, report, StringComparison.Ordinal);
        Assert.EndsWith(kept, report, StringComparison.Ordinal);

        // The kept rows are in the new file itself: it reopens quietly with all of them.
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.Path, reports.Add);
        Assert.Single(reports);
        Assert.Equal(skins + 2, reopened.Count);
        Assert.Equal(37, reopened.ReadInt("unlocklvl", 1));
    }

    [Fact]
    public void ASecondBadFileInTheSameSecondGetsItsOwnBackup()
    {
        // Backup names carry the time to the second, so two files set aside this quickly normally
        // want the same name, and the second must not replace the first.
        var reports = new List<string>();
        File.WriteAllBytes(StoreFile, [1, 2, 3, 4, 5, 6, 7, 8]);
        SqliteSettingsStore.Open(folder.Path, reports.Add).Dispose();
        File.WriteAllBytes(StoreFile, [9, 9, 9, 9, 9, 9, 9, 9]);
        SqliteSettingsStore.Open(folder.Path, reports.Add).Dispose();

        string[] backups = Directory.GetFiles(folder.Path, SqliteSettingsStore.FileName + ".corrupt-*");
        Assert.Equal(2, backups.Length);
        Assert.Equal(2, reports.Count);
        // The first byte tells the two files apart, so this shows that neither backup was lost or
        // overwritten.
        Assert.Contains(backups, b => File.ReadAllBytes(b)[0] == 1);
        Assert.Contains(backups, b => File.ReadAllBytes(b)[0] == 9);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Expects the bad file at StoreFile with no store open on it, and original to be its exact
    /// bytes.
    /// </summary>
    private void AssertMovedAsideAndFresh(byte[] original)
    {
        var reports = new List<string>();
        using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add))
        {
            Assert.Equal(0, store.Count);
            // One of the foreign databases holds a row 'a' with the value 1; getting the default
            // back shows that nothing was taken over from it.
            Assert.Equal(-1, store.ReadInt("a", -1));
            store.Write("unlocklvl", 2);
        }

        string backup = Assert.Single(Directory.GetFiles(folder.Path, SqliteSettingsStore.FileName + ".corrupt-*"));
        // The name ends right after the date and time: a lone backup gets no further suffix.
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", backup);
        Assert.Equal(original, File.ReadAllBytes(backup));

        string report = Assert.Single(reports);
        Assert.Contains(backup, report, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', report);

        // The replacement is a proper store: it reopens quietly with the new write.
        using SqliteSettingsStore reopened = SqliteSettingsStore.Open(folder.Path, reports.Add);
        // Still the one report from the first opening.
        Assert.Single(reports);
        Assert.Equal(2, reopened.ReadInt("unlocklvl", 1));
    }

    /// <summary>Overwrites the key index's one page with noise, leaving the table's pages as they are; returns the file's bytes.</summary>
    private byte[] DamageIndexPage()
    {
        long page, pageSize;
        using (var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = "PRAGMA page_size";
            pageSize = (long)command.ExecuteScalar()!;
            // SQLite makes this index by itself for the text primary key; its root page is where
            // the index begins.
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = 'sqlite_autoindex_settings_1'";
            page = (long)command.ExecuteScalar()!;
        }
        byte[] bytes = File.ReadAllBytes(StoreFile);
        // SQLite counts pages from 1, so page 3 with 4096 bytes a page starts at byte 8192.
        var at = bytes.AsSpan((int)((page - 1) * pageSize), (int)pageSize);
        // 10: a leaf page of an index, so the index is this page alone.
        Assert.Equal(10, at[0]);
        // The fixed seed makes the same noise in each run, so a failure can be repeated.
        new System.Random(99).NextBytes(at);
        File.WriteAllBytes(StoreFile, bytes);
        return bytes;
    }

    /// <summary>
    /// Returns the bytes of a bad file and leaves nothing at StoreFile; the caller writes them
    /// there. The seed is fixed, so a case gives the same noise each time.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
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
                byte[] bytes = new byte[8192];
                // The noise goes in first and the 16-byte SQLite header over its start; the other
                // way round the header would be lost.
                random.NextBytes(bytes);
                "SQLite format 3\0"u8.CopyTo(bytes);
                return bytes;
            }
            case "damaged store":
            {
                // A real store with enough rows for several pages, then the table's root page (the second,
                // as the table is made first) overwritten: its rows no longer read, whatever the index says.
                using (SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path))
                {
                    for (int i = 0; i < 400; i++)
                        store.Write("PlayerSkin" + i, new string('Y', 40));
                }
                // The store is closed by now, so the file is complete and can be read and deleted.
                byte[] bytes = File.ReadAllBytes(StoreFile);
                File.Delete(StoreFile);
                // Four pages of 4096 bytes at least: this confirms that the rows fill several
                // pages and that the second page lies inside the array.
                Assert.True(bytes.Length >= 4 * 4096);
                // Bytes 4096 to 8191 are the second page; the first, with the file header and the
                // schema, stays whole, so the file still looks like a store.
                random.NextBytes(bytes.AsSpan(1 * 4096, 4096));
                return bytes;
            }
            default:
                throw new ArgumentException("unknown damage " + damage, nameof(damage));
        }
    }
}
