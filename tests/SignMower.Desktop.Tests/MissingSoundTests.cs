/*
 * Deletes sounds from a copy of the program in a temporary folder, lets the bot play level 1
 * without a window, and expects a normal win.
 */
namespace SignMower.Desktop.Tests;

/// <summary>A copy of the program without some of its sounds: one line each, and the game plays on in silence.</summary>
public sealed class MissingSoundTests
{
    [Theory]
    [InlineData("Sounds/Click.wav")]
    [InlineData("Sounds/MowerMove.wav", "Sounds/MowerIdle.wav")]
    [InlineData("Sounds/Music.wav", "Sounds/GameFailed.wav", "Sounds/SignPoint.wav")]
    public void MissingSoundsAreSilentAndEachIsOneLine(params string[] gone)
    {
        using var temp = new TempFolder();
        string dll = ProgramCopy.Make(temp);
        foreach (string file in gone) File.Delete(Path.Combine(ProgramCopy.Assets(dll), file));

        var run = DesktopProgram.RunAt(dll, "--headless", "--autoplay", "1", "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("level 1: won", run.Output, StringComparison.Ordinal);
        // Exactly one error line may hold the full path of each deleted file, so a sound that is
        // wanted many times in a level must not be reported each time.
        foreach (string file in gone)
            Assert.Single(run.Errors.Split('\n'), line => line.Contains(Path.Combine(ProgramCopy.Assets(dll), file), StringComparison.Ordinal));
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }
}
