
/*
 * Checks how DataFolder.Resolve picks the folder for saved data. An explicit folder comes first,
 * then SIGNMOWER_DATA_DIR, and then the place the given system uses by convention, with SignMower
 * added to it. The environment and the system are passed in as arguments, so the rows can describe
 * machines other than the one running the tests.
 */
namespace SignMower.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty string counts as not given, and the next source is asked. On Linux a relative
    /// XDG_DATA_HOME is passed over as well, and HOME is used with .local/share. A closing
    /// separator is not doubled: "/xdg/" gives "/xdg/SignMower". The name SignMower is added to the
    /// system's places only; an explicit folder or SIGNMOWER_DATA_DIR is taken as it stands.
    /// </summary>
    [Theory]
    // system, explicit, SIGNMOWER_DATA_DIR, XDG_DATA_HOME, HOME, APPDATA, USERPROFILE => expected
    [InlineData(HostSystem.Linux, "/opt/play", "/env/dir", "/xdg", "/home/u", null, null, "/opt/play")]
    [InlineData(HostSystem.Linux, null, "/env/dir", "/xdg", "/home/u", null, null, "/env/dir")]
    [InlineData(HostSystem.Linux, "", "/env/dir", "/xdg", "/home/u", null, null, "/env/dir")]
    [InlineData(HostSystem.Linux, null, null, "/xdg", "/home/u", null, null, "/xdg/SignMower")]
    [InlineData(HostSystem.Linux, null, "", "/xdg/", "/home/u", null, null, "/xdg/SignMower")]
    [InlineData(HostSystem.Linux, null, null, null, "/home/u", null, null, "/home/u/.local/share/SignMower")]
    [InlineData(HostSystem.Linux, null, null, "", "/home/u", null, null, "/home/u/.local/share/SignMower")]
    [InlineData(HostSystem.Linux, null, null, "relative/xdg", "/home/u", null, null, "/home/u/.local/share/SignMower")]
    [InlineData(HostSystem.Linux, null, null, null, "/home/u", @"C:\Users\u\AppData\Roaming", null, "/home/u/.local/share/SignMower")]
    // Windows: the roaming application data, whatever XDG or HOME say (a shell from Unix may set them)
    [InlineData(HostSystem.Windows, null, null, "/xdg", "/home/u", @"C:\Users\u\AppData\Roaming", @"C:\Users\u", @"C:\Users\u\AppData\Roaming\SignMower")]
    [InlineData(HostSystem.Windows, null, null, null, null, @"D:\Profiles\u\Roaming\", @"C:\Users\u", @"D:\Profiles\u\Roaming\SignMower")]
    [InlineData(HostSystem.Windows, null, null, null, null, "", @"C:\Users\u", @"C:\Users\u\AppData\Roaming\SignMower")]
    [InlineData(HostSystem.Windows, "/opt/play", "/env/dir", null, null, @"C:\Users\u\AppData\Roaming", null, "/opt/play")]
    [InlineData(HostSystem.Windows, null, "/env/dir", null, null, @"C:\Users\u\AppData\Roaming", null, "/env/dir")]
    // macOS: Application Support in the home folder, XDG or not
    [InlineData(HostSystem.MacOS, null, null, "/xdg", "/Users/u", null, null, "/Users/u/Library/Application Support/SignMower")]
    [InlineData(HostSystem.MacOS, null, null, null, "/Users/u/", null, null, "/Users/u/Library/Application Support/SignMower")]
    [InlineData(HostSystem.MacOS, null, "/env/dir", null, "/Users/u", null, null, "/env/dir")]
    [InlineData(HostSystem.MacOS, "/opt/play", "/env/dir", null, "/Users/u", null, null, "/opt/play")]
    public void TheFirstGivenSourceWinsInEachSystemsConvention(
        HostSystem system, string? explicitFolder, string? overrideDir, string? xdg, string? home, string? appData, string? userProfile, string expected)
    {
        // Null stands for a variable that is not set. The lookup below also gives null for a name
        // missing here, so nothing set on the test machine gets in through it.
        var environment = new Dictionary<string, string?>
        {
            ["SIGNMOWER_DATA_DIR"] = overrideDir,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
            ["APPDATA"] = appData,
            ["USERPROFILE"] = userProfile,
        };

        string folder = DataFolder.Resolve(explicitFolder, name => environment.GetValueOrDefault(name), system);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void RelativeExplicitFoldersAreMadeAbsolute()
    {
        // The running system is used because the expected path is built from the real current
        // directory with that system's separator. The lookup knows no variables, which shows that
        // an explicit folder does not need any.
        string folder = DataFolder.Resolve("saves", _ => null, DataFolder.CurrentSystem);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
