/*
 * Checks what SqliteSettingsStore does when its file cannot be written, is already in use, or
 * holds values of the wrong kind. A second connection holds an exclusive lock through
 * HoldExclusive and gives it up through Release, while the store keeps the new values in memory
 * and reports the failure in WriteProblem. Tests that wait for a retry replace the store's Clock
 * and move it by RetryPauseMilliseconds instead of sleeping. OnDisk then reads the file through
 * its own connection, so the asserts can tell a saved value from a remembered one.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Tests.Storage;

/// <summary>A write that cannot reach the file is never taken for a saved one, and never holds the caller up for long.</summary>
public sealed class SaveFailureTests : IDisposable
{
    // Far below the provider's own wait for a lock (30 s by default); a write must give up long before.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(2);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one has its own folder
    /// and store file.
    /// </summary>
    private readonly TempFolder folder = new();

    private string StoreFile => folder.Combine(SqliteSettingsStore.FileName);

    [Fact]
    public void AWriteAgainstALockHeldByAnotherProgramGivesUpKeepsTheValueAndIsSavedByTheNextWrite()
    {
        // This store must be closed before the next is opened, as two stores on one folder are
        // refused.
        using (SqliteSettingsStore first = SqliteSettingsStore.Open(folder.Path))
            first.Write("unlocklvl", 1);
        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path);
        long now = 0;
        // The lambda reads the variable at each call, so adding to now later moves the store's
        // time.
        store.Clock = () => now;

        using (SqliteConnection other = HoldExclusive())
        {
            // Real time is measured here, not the store's Clock: the test is about how long the
            // caller is held up.
            var clock = Stopwatch.StartNew();
            store.Write("unlocklvl", 2);
            // A burst of writes against the lock waits for it once.
            for (int i = 0; i < 50; i++)
                store.Write("sign" + i, 1);
            Assert.True(clock.Elapsed < HangGuard, $"the writes waited {clock.Elapsed.TotalSeconds:0.0} s for the lock");

            var problem = Assert.IsType<SaveProblem>(store.WriteProblem);
            Assert.Equal(store.FilePath, problem.File);
            Assert.Contains("locked", problem.Reason, StringComparison.Ordinal);
            Assert.Contains(store.FilePath, problem.ToString(), StringComparison.Ordinal);
            // The file is still locked, so the 2 can only come from memory.
            Assert.Equal(2, store.ReadInt("unlocklvl"));
            Release(other);
        }

        // Within the pause the file is not tried; after it, the next write saves everything.
        store.Write("PlayerCoins", 4);
        // The lock is gone but now is still 0, so the write is only remembered and the old problem
        // stays.
        Assert.NotNull(store.WriteProblem);
        now += SqliteSettingsStore.RetryPauseMilliseconds;
        store.Write("PlayerCoins", 5);

        Assert.Null(store.WriteProblem);
        // The single write of PlayerCoins also brought the earlier changes to the file, down to
        // the last one of the burst, and its own 5 took the place of the waiting 4.
        Assert.Equal((2L, 5L, 1L), (OnDisk("unlocklvl"), OnDisk("PlayerCoins"), OnDisk("sign49")));
    }

    [Fact]
    public void AClearThatFailsIsDoneBeforeTheWritesThatFollowIt()
    {
        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path);
        long now = 0;
        store.Clock = () => now;
        store.Write("sign1", 1);
        using (SqliteConnection other = HoldExclusive())
        {
            // Both steps fail to reach the file, so the store has to remember the clear and the
            // write in this order. Done the other way round, the late clear would also remove
            // unlocklvl.
            store.RemoveAll();
            store.Write("unlocklvl", 3);
            Assert.NotNull(store.WriteProblem);
            Release(other);
        }

        now += SqliteSettingsStore.RetryPauseMilliseconds;
        store.Write("FirstPlay", 1);

        Assert.Null(store.WriteProblem);
        // No row is left, so the clear reached the file too and not only the later writes.
        Assert.Null(OnDisk("sign1"));
        Assert.Equal((3L, 1L), (OnDisk("unlocklvl"), OnDisk("FirstPlay")));
    }

    [SkippableFact]
    public void AReadOnlyFileReportsEveryWriteAsNotSavedAndKeepsTheValuesInMemory()
    {
        // The file has to exist as a proper store before it is made read-only.
        using (SqliteSettingsStore first = SqliteSettingsStore.Open(folder.Path))
            first.Write("unlocklvl", 4);
        if (!OperatingSystem.IsLinux()) throw new SkipException("read-only files are made with Unix modes");
        using var readOnly = ReadOnlyFile.Make(StoreFile);
        Skip.If(readOnly is null, ReadOnlyFile.CannotMake);

        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path);
        store.Write("unlocklvl", 5);
        store.Write("UserPrivacy", 1);

        var problem = Assert.IsType<SaveProblem>(store.WriteProblem);
        // The word comes from SQLite's own message about writing to a readonly database.
        Assert.Contains("readonly", problem.Reason, StringComparison.Ordinal);
        Assert.Equal((5, 1), (store.ReadInt("unlocklvl"), store.ReadInt("UserPrivacy")));
    }

    [Fact]
    public void WhatCouldNotBeSavedGetsALastTryWhenTheStoreCloses()
    {
        var store = SqliteSettingsStore.Open(folder.Path);
        // The clock stands still, so the pause never ends and an ordinary retry is ruled out; only
        // Dispose can bring the 9 to the file.
        store.Clock = () => 0;
        using (SqliteConnection other = HoldExclusive())
        {
            store.Write("unlocklvl", 9);
            Release(other);
        }

        store.Dispose();

        Assert.Equal(9L, OnDisk("unlocklvl"));
    }

    [Fact]
    public void ASecondStoreOnTheSameFolderIsRefusedWithOneLineUntilTheFirstIsClosed()
    {
        // Not in a using statement, because closing it halfway is the step that lets the second
        // store in.
        var first = SqliteSettingsStore.Open(folder.Path);

        var refused = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder.Path));
        Assert.Contains(folder.Path, refused.Message, StringComparison.Ordinal);
        Assert.Contains("in use by another copy", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);

        first.Dispose();
        using SqliteSettingsStore second = SqliteSettingsStore.Open(folder.Path);
        second.Write("a", 1);
        Assert.Null(second.WriteProblem);
    }

    /// <summary>
    /// The rows are SQL literals: whole numbers too large and too small for an int, then text, a
    /// blob and a fraction, which a plain INTEGER column stores as they are.
    /// </summary>
    [Theory]
    [InlineData("1000000000000", "beyond a 32-bit number")]
    [InlineData("-1000000000000", "beyond a 32-bit number")]
    [InlineData("'abc'", "kind text")]
    [InlineData("X'00ff'", "kind blob")]
    [InlineData("1.5", "kind real")]
    public void AStoredValueChangedFromOutsideReadsAsUnsetWithOneLineNamingTheKey(string sqlValue, string says)
    {
        // A table the store would not make (not strict), so any kind of value can stand in int_value.
        using (var connection = new SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            connection.Open();
            using SqliteCommand command = connection.CreateCommand();
            // The version matters: the same table without user_version = 1 is treated as a foreign
            // database in SettingsFileRecoveryTests and moved aside.
            command.CommandText =
                "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); PRAGMA user_version = 1; " +
                $"INSERT INTO settings VALUES ('unlocklvl', {sqlValue}, NULL), ('PlayerCoins', 7, NULL);";
            command.ExecuteNonQuery();
        }
        var reports = new List<string>();

        using SqliteSettingsStore store = SqliteSettingsStore.Open(folder.Path, reports.Add);

        string report = Assert.Single(reports);
        Assert.Contains("\"unlocklvl\"", report, StringComparison.Ordinal);
        Assert.Contains(says, report, StringComparison.Ordinal);
        Assert.False(store.Contains("unlocklvl"));
        // A value that cannot be used falls back to the caller's default, and the sound row beside
        // it still reads as 7.
        Assert.Equal(1, store.ReadInt("unlocklvl", 1));
        Assert.Equal(7, store.ReadInt("PlayerCoins"));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Returns a connection with an open transaction, which keeps the file locked until Release or
    /// until the connection is closed. A store must have been opened on the folder before, since
    /// the INSERT needs its settings table. Pooling is off so that closing the connection really
    /// lets go of the file.
    /// </summary>
    private SqliteConnection HoldExclusive()
    {
        var other = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        other.Open();
        using SqliteCommand command = other.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE; INSERT INTO settings (key, int_value) VALUES ('other', 1)";
        command.ExecuteNonQuery();
        return other;
    }

    /// <summary>
    /// Rolling back ends the lock and drops the row 'other', so the file is left as it was before
    /// HoldExclusive.
    /// </summary>
    private static void Release(SqliteConnection other)
    {
        using SqliteCommand command = other.CreateCommand();
        command.CommandText = "ROLLBACK";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads past the store's memory. A missing row gives null and an SQL NULL gives DBNull;
    /// neither is a long, so both come back as null.
    /// </summary>
    private long? OnDisk(string key)
    {
        using var connection = new SqliteConnection($"Data Source={StoreFile};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT int_value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() is long value ? value : null;
    }
}
