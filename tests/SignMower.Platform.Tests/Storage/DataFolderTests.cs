/*
 * Pins the order in which DataFolder.Resolve looks for the data folder, and the form of the path
 * it returns. The environment is passed in as a lookup function, so the tests neither read nor
 * change the variables of the process.
 */
using SignMower.Platform.Storage;

namespace SignMower.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    // explicit, SIGNMOWER_DATA_DIR, XDG_DATA_HOME, HOME => expected
    [InlineData("/opt/play", "/env/dir", "/xdg", "/home/u", "/opt/play")]
    [InlineData(null, "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData("", "/env/dir", "/xdg", "/home/u", "/env/dir")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/SignMower")]
    [InlineData(null, "", "/xdg/", "/home/u", "/xdg/SignMower")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/SignMower")]
    [InlineData(null, null, "", "/home/u", "/home/u/.local/share/SignMower")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/SignMower")]
    public void The_first_given_source_wins(string? explicitFolder, string? overrideDir, string? xdg, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["SIGNMOWER_DATA_DIR"] = overrideDir,
            ["XDG_DATA_HOME"] = xdg,
            ["HOME"] = home,
        };

        // A variable set to null looks the same as a missing one. The first two sources are used
        // as given, the last two get a subfolder, and a relative XDG_DATA_HOME is passed over in
        // favour of HOME.
        string folder = DataFolder.Resolve(explicitFolder, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Relative_explicit_folders_are_made_absolute()
    {
        string folder = DataFolder.Resolve("saves", _ => null);

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), folder);
    }
}
