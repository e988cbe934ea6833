/*
 * Damages a private copy of the program's assets, runs that copy and checks what it reports. The
 * two headless tests autoplay level 1 and expect exit code 1, while the font test needs a window
 * and expects the game to carry on with exit code 0. In each case the damage must be reported on
 * exactly one line of standard error.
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
        // Assert.Single fails on no match as well as on two, so this holds both that the problem
        // is reported and that it is not repeated.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains($"the assets folder {ProgramCopy.Assets(dll)} is missing", StringComparison.Ordinal));
        Assert.Contains("autoplay: stopped", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("level 0", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover JSON that breaks off, JSON that is well formed but has text where a number
    /// belongs, and a PNG that holds plain text.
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
        // Matching on the full path means the one line has to tell the user which file is damaged.
        Assert.Single(run.Errors.Split('\n'), line => line.Contains(full, StringComparison.Ordinal));
        Assert.DoesNotContain("level 1: won", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("cut to half its length")]
    [InlineData("its middle overwritten")]
    [InlineData("cut to half its length, without the manifest")]
    public void ADamagedFontIsOneLineAndTheBuiltInFontStandsInWhileTheGameGoesOn(string damage)
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        string dll = ProgramCopy.Make(temp);
        string font = Path.Combine(ProgramCopy.Assets(dll), "Fonts", "GameFont.ttf");
        byte[] bytes = File.ReadAllBytes(font);
        // Both rows that begin with "cut" come this way. A font of 90,000 bytes would keep its
        // first 45,000; the other row would keep its length and have bytes 30,000 to 59,999
        // replaced, with a fixed seed so each run writes the same damage.
        if (damage.StartsWith("cut", StringComparison.Ordinal)) bytes = bytes[..(bytes.Length / 2)];
        else new System.Random(5).NextBytes(bytes.AsSpan(bytes.Length / 3, bytes.Length / 3));
        File.WriteAllBytes(font, bytes);
        // With the manifest gone as well, the damage must still be noticed and reported once.
        if (damage.EndsWith("without the manifest", StringComparison.Ordinal)) File.Delete(Path.Combine(ProgramCopy.Assets(dll), "manifest.sha256"));
        string shot = temp.Combine("shot.png");

        var run = DesktopProgram.RunInWindowAt(dll, "--data-dir", temp.Combine("data"), "--frames", "60", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Errors.Split('\n'), line => line.Contains("GameFont.ttf", StringComparison.Ordinal));
        Assert.True(File.Exists(shot), run.ToString());
        Assert.Contains("SignMower: ", run.Output, StringComparison.Ordinal);
    }
}
