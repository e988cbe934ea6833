
namespace SignMower.Platform.Tests.Storage;

public sealed class SettingsFolderErrorTests : IDisposable
{
    private readonly TempFolder folder = new();

    // Tests run as root, which ignores permission bits, so the folder is made impossible instead:
    // it is a regular file, or lies beneath one.
    [Theory]
    [InlineData("plain-file")]
    [InlineData("plain-file/sub")]
    [InlineData("plain-file/sub/deeper")]
    public void AFolderThatCannotBeCreatedThrowsOneLineNamingIt(string relative)
    {
        File.WriteAllText(folder.Combine("plain-file"), "not a folder");
        string target = folder.Combine(relative);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(target));

        Assert.Contains(target, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void ASettingsFileThatIsAFolderThrowsOneLineNamingIt()
    {
        Directory.CreateDirectory(folder.Combine(SqliteSettingsStore.FileName));

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder.Path));

        Assert.Contains(folder.Path, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    public void Dispose() => folder.Dispose();
}
