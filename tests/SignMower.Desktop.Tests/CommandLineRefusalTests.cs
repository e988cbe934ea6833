/*
 * Runs the desktop program as a child process with options it must refuse, and judges it from
 * outside by its exit code and its text on standard error. Exit code 2 stands for a command line
 * that was turned down, exit code 1 for a display that would not open. Each test passes a data
 * folder inside its own temporary folder, so a run that gets too far leaves its traces there.
 */
namespace SignMower.Desktop.Tests;

/// <summary>Options that cannot do what they say are refused, not ignored.</summary>
public sealed class CommandLineRefusalTests
{
    /// <summary>
    /// Each row pairs a headless run with one option that only means something in a window. The
    /// values themselves are plausible, so the refusal has to come from the combination.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--autoplay", "1", "--headless", "--frames", "10" }, "--frames needs the window")]
    [InlineData(new[] { "--autoplay", "1", "--headless", "--screenshot", "shot.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--autoplay", "1", "--headless", "--fps", "0" }, "--fps needs the window")]
    public void HeadlessRefusesTheOptionsOfTheWindow(string[] args, string says)
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run([.. args, "--data-dir", temp.Combine("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(says, run.Errors, StringComparison.Ordinal);
        // The test only names this folder and does not make it, so finding it on disk would mean
        // the program went past its option checks.
        Assert.False(Directory.Exists(temp.Combine("data")), "the game started before the command line was checked");
    }

    /// <summary>
    /// The first row has a good size but no --bench. The others have --bench and a bad size: one
    /// number, a zero width, and a third part after a valid pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench-size", "1080x1920" }, "--bench-size needs --bench")]
    [InlineData(new[] { "--bench", "--bench-size", "1080" }, "--bench-size needs a size such as 1080x1920, not '1080'")]
    [InlineData(new[] { "--bench", "--bench-size", "0x1920" }, "--bench-size needs a size such as 1080x1920, not '0x1920'")]
    [InlineData(new[] { "--bench", "--bench-size", "1080x1920x2" }, "--bench-size needs a size such as 1080x1920, not '1080x1920x2'")]
    public void ABenchSizeIsAWidthByAHeightForTheBenchOnly(string[] args, string says)
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run([.. args, "--data-dir", temp.Combine("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(says, run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The match is case-sensitive: EN is refused although en is accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--lang", "fr" }, "--lang needs zh or en, not 'fr'")]
    [InlineData(new[] { "--lang", "EN" }, "--lang needs zh or en, not 'EN'")]
    [InlineData(new[] { "--lang", "" }, "--lang needs a value (zh|en)")]
    public void ALanguageIsZhOrEn(string[] args, string says)
    {
        using var temp = new TempFolder();

        var run = DesktopProgram.Run([.. args, "--data-dir", temp.Combine("data")]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(says, run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(temp.Combine("data")), "the game started before the command line was checked");
    }

    [Fact]
    public void AScreenshotIntoAFolderThatDoesNotExistIsRefusedAndNoFolderIsMade()
    {
        using var temp = new TempFolder();
        string missing = temp.Combine("no-such-folder");

        var run = DesktopProgram.Run("--screenshot", Path.Combine(missing, "shot.png"), "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains($"the folder '{missing}' does not exist", run.Errors, StringComparison.Ordinal);
        // The refusal must leave the disk alone; creating the folder to make the path valid would
        // fail here.
        Assert.False(Directory.Exists(missing));
    }

    [Theory]
    [InlineData("")]
    [InlineData("--autoplay 1")]
    [InlineData("--bench")]
    public void ADisplayThatDoesNotOpenIsOneLineNotACrash(string args)
    {
        using var temp = new TempFolder();

        // Splitting turns "--autoplay 1" into two arguments, and dropping empty entries keeps a
        // row without words from passing a blank one.
        var run = DesktopProgram.RunOnDisplay(":4093", [.. args.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", temp.Combine("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("SignMower: the display ':4093' cannot be opened", run.Errors, StringComparison.Ordinal);
    }
}
