using System.Diagnostics;

namespace SignMower.Desktop.Tests;

/// <summary>A display that answers the program's first look and refuses the window after it, as a loaded X server does.</summary>
public sealed class RefusingDisplayTests
{
    [SkippableFact]
    public void ADisplayThatRefusesTheWindowAfterTheProbeEndsInOneLineNotACrash()
    {
        WindowTools.Require();
        const string Python = "/usr/bin/python3";
        Skip.IfNot(File.Exists(Python), "python3 is missing: it plays the refusing display");
        using var screen = VirtualScreen.Start();
        using var proxy = Process.Start(new ProcessStartInfo(Python)
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "x-refuse-after-first.py"), screen.Display.TrimStart(':') },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("python3 did not start");
        try
        {
            string number = proxy.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the refusing display did not start");
            using var temp = new TempFolder();

            var run = DesktopProgram.RunOnDisplay($"127.0.0.1:{number}", "--frames", "5", "--data-dir", temp.Combine("data"));

            Assert.True(run.ExitCode == 1, run.ToString());
            string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.StartsWith("SignMower: the display", line, StringComparison.Ordinal);
            Assert.Contains("refused the window", line, StringComparison.Ordinal);
        }
        finally
        {
            proxy.Kill();
            proxy.WaitForExit();
        }
    }
}
