namespace SignMower.Desktop.Tests;

/// <summary>A display that answers the program's first look and refuses the window after it, as a loaded X server does.</summary>
public sealed class RefusingDisplayTests
{
    [SkippableFact]
    public void ADisplayThatRefusesTheWindowAfterTheProbeEndsInOneLineNotACrash()
    {
        WindowTools.Require();
        using var screen = VirtualScreen.Start();
        using var display = RefusingDisplay.Start(screen.Display);
        using var temp = new TempFolder();

        var run = DesktopProgram.RunOnDisplay($"127.0.0.1:{display.Number}", "--frames", "5", "--data-dir", temp.Combine("data"));

        Assert.True(run.ExitCode == 1, run.ToString());
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith("SignMower: the display", line, StringComparison.Ordinal);
        Assert.Contains("refused the window", line, StringComparison.Ordinal);
    }
}
