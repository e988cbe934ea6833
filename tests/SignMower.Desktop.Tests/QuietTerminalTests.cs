namespace SignMower.Desktop.Tests;

/// <summary>The game's log goes to a file in the data folder; the terminal gets it only in developer mode.</summary>
public sealed class QuietTerminalTests
{
    private const string StartLine = "初始化";

    [SkippableFact]
    public void TheLogGoesToTheDataFolderAndTheTerminalOnlyHearsItInDeveloperMode()
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        string log = Path.Combine(data, "signmower.log");

        var quiet = DesktopProgram.RunInWindow("--data-dir", data, "--frames", "120");

        Assert.True(quiet.ExitCode == 0, quiet.ToString());
        Assert.DoesNotContain(StartLine, quiet.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("data folder:", quiet.Output, StringComparison.Ordinal);
        // The program's own figures are what it was asked for, not log.
        Assert.Matches(@"^SignMower: \d+ frames: ", quiet.Output);
        string first = File.ReadAllText(log);
        Assert.Contains(StartLine, first, StringComparison.Ordinal);
        Assert.Contains($"data folder: {data}", first, StringComparison.Ordinal);

        var developer = DesktopProgram.RunInWindow("--data-dir", data, "--frames", "30", "--dev");

        Assert.True(developer.ExitCode == 0, developer.ToString());
        Assert.Contains(StartLine, developer.Output, StringComparison.Ordinal);
        Assert.Contains("dev: state", developer.Output, StringComparison.Ordinal);
        Assert.Contains("dev: state", File.ReadAllText(log), StringComparison.Ordinal);
        // The run before is kept beside it, once.
        Assert.Equal(first, File.ReadAllText(log + ".1"));
        Assert.False(File.Exists(log + ".2"));
    }
}
