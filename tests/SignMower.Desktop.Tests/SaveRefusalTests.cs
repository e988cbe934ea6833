/*
 * Runs the built program as separate headless processes on one data folder and judges it by exit
 * code, standard output and standard error. One test keeps a first process alive in the folder
 * while a second tries to use it. The other runs the program twice in turn and makes settings.db
 * read-only in between, so the first run has to succeed and leave that file behind.
 */
using System.Diagnostics;

namespace SignMower.Desktop.Tests;

/// <summary>The program on a data folder it cannot save to, or that another copy of it is using.</summary>
public sealed class SaveRefusalTests
{
    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefusedWithOneLine()
    {
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        var first = new ProcessStartInfo("dotnet") { ArgumentList = { DesktopProgram.Dll, "--headless", "--autoplay", "100", "--data-dir", data }, RedirectStandardOutput = true, RedirectStandardError = true };
        using var running = Process.Start(first)!;
        try
        {
            // The first copy has the folder once its store exists.
            var waited = Stopwatch.StartNew();
            // Watching HasExited as well ends the wait at once if the first copy dies during
            // start-up, and the assertion below then reports that instead of a confusing result
            // from the second copy.
            while (!File.Exists(Path.Combine(data, "settings.db")) && waited.Elapsed < TimeSpan.FromSeconds(60) && !running.HasExited)
                Thread.Sleep(50);
            Assert.False(running.HasExited, "the first copy ended before the second one started");

            var second = DesktopProgram.Run("--headless", "--autoplay", "1", "--data-dir", data);

            Assert.True(second.ExitCode == 1, second.ToString());
            // Blank entries are dropped before counting, so a trailing newline is not taken for a
            // second line, while a stack trace would fail here.
            string line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains("in use by another copy", line, StringComparison.Ordinal);
            Assert.Contains(data, line, StringComparison.Ordinal);
            Assert.DoesNotContain("autoplay:", second.Output, StringComparison.Ordinal);
        }
        finally
        {
            // Runs on a failed assertion too. Kill only asks for the end, so the wait makes sure
            // the process has left the data folder before the temp folder is disposed.
            running.Kill();
            running.WaitForExit();
        }
    }

    [SkippableFact]
    public void AReadOnlySettingsFileTurnsAWinIntoANotSavedWinAndAFailingExit()
    {
        if (!OperatingSystem.IsLinux()) throw new SkipException("read-only files are made with Unix modes");
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        var made = DesktopProgram.Run("--headless", "--autoplay", "1", "--data-dir", data);
        Assert.True(made.ExitCode == 0, made.ToString());
        using var readOnly = ReadOnlyFile.Make(Path.Combine(data, "settings.db"));
        // Make gives null where a read-only file cannot be had; the test is then skipped, since
        // the save would succeed and prove nothing.
        Skip.If(readOnly is null, ReadOnlyFile.CannotMake);

        var run = DesktopProgram.Run("--headless", "--autoplay", "1", "--data-dir", data);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Level 2 comes up because the first run won level 1 and could still save it.
        Assert.Matches(@"level 2: won \(not saved\) in \d+ frames", run.Output);
        var problems = run.Errors.Split('\n').Where(l => l.Contains("progress cannot be saved", StringComparison.Ordinal)).ToList();
        Assert.True(problems.Count == 1, run.ToString());
        Assert.Contains(Path.Combine(data, "settings.db"), problems[0], StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }
}
