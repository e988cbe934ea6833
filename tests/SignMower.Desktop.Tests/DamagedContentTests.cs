/*
 * Damages the assets of a copy of the program made in a temporary folder, leaving the build that
 * other tests run untouched. Each test then plays level 1 headless from that copy and expects exit
 * code 1, a single error line naming the path, and no exception text.
 */
namespace SignMower.Desktop.Tests;

/// <summary>A copy of the program with asset files gone or spoilt: one line each, and no level is played on them.</summary>
public sealed class DamagedContentTests
{
    [Fact]
    public void WithoutTheAssetsFolderTheGameStartsSaysSoOnceAndPlaysNoEmptyLevel()
    {
        using var temp = new TempFolder();
        string dll = ProgramCopy.Make(temp);
        Directory.Delete(ProgramCopy.Assets(dll), recursive: true);

        var run = DesktopProgram.RunAt(dll, "--headless", "--autoplay", "1", "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        // Exactly one line may match: none means the fault went unreported, two that it was
        // repeated. Other error lines are allowed.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains($"the assets folder {ProgramCopy.Assets(dll)} is missing", StringComparison.Ordinal));
        Assert.Contains("autoplay: stopped", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("level 0", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: JSON that breaks off before a value, well-formed JSON with a word where a number
    /// belongs, and plain text under a .png name.
    /// </summary>
    [Theory]
    [InlineData("Levels/level1.json", "{ \"levelIndex\": 1, \"maptype\": ")]
    [InlineData("Levels/level1.json", "{ \"levelIndex\": \"one\" }")]
    [InlineData("GrassData/Data1.png", "not a picture")]
    public void ADamagedFileOfTheFirstLevelIsOneLineAndTheLevelIsNotPlayed(string file, string content)
    {
        using var temp = new TempFolder();
        string dll = ProgramCopy.Make(temp);
        string full = Path.Combine(ProgramCopy.Assets(dll), file);
        File.WriteAllText(full, content);

        var run = DesktopProgram.RunAt(dll, "--headless", "--autoplay", "1", "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Single(run.Errors.Split('\n'), line => line.Contains(full, StringComparison.Ordinal));
        Assert.DoesNotContain("level 1: won", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }
}
