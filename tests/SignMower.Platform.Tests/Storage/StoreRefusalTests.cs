using Microsoft.Data.Sqlite;

namespace SignMower.Platform.Tests.Storage;

/// <summary>A store that cannot be opened says why in a way the program can put into words for the player.</summary>
public sealed class StoreRefusalTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void AFolderHeldByAnotherCopyIsRefusedAsInUse()
    {
        using var first = SqliteSettingsStore.Open(folder.Path);

        var refused = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder.Path));

        Assert.Equal(StoreRefusal.InUse, refused.Refusal);
    }

    [Fact]
    public void ASettingsFileAnotherProgramHoldsLockedIsRefusedAsLocked()
    {
        SqliteSettingsStore.Open(folder.Path).Dispose();
        using var other = new SqliteConnection($"Data Source={folder.Combine(SqliteSettingsStore.FileName)};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Held for good, as a program that keeps the file open for itself does: readers are shut out too.
            begin.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }

        var refused = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder.Path));

        Assert.Equal(StoreRefusal.Locked, refused.Refusal);
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsRefusedAsUnusable()
    {
        File.WriteAllText(folder.Combine("plain-file"), "not a folder");

        var refused = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder.Combine("plain-file/sub")));

        Assert.Equal(StoreRefusal.Unusable, refused.Refusal);
    }

    [SkippableFact]
    public void ADiskWithNoRoomLeftIsRefusedAsFull()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here to run out of room on");
        // The system's own "no space left" as .NET hands it on, from the device that is always full.
        var full = Assert.ThrowsAny<IOException>(() =>
        {
            using var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            device.Write(new byte[16]);
            device.Flush();
        });

        Assert.Equal(StoreRefusal.DiskFull, new SettingsStoreException("cannot write", full).Refusal);
    }

    public void Dispose() => folder.Dispose();
}
