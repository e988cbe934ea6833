
namespace SignMower.Desktop.Tests;

/// <summary>
/// The real program in a real window, under a virtual X server. A machine without the tools skips these
/// tests, naming what is missing (see <see cref="WindowTools"/>).
/// </summary>
public sealed class DesktopSmokeTests
{
    [SkippableFact]
    public void TheGameRunsInAPortraitWindowAndSavesWhatItShows()
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        string shot = temp.Combine("shot.png");

        var run = DesktopProgram.RunInWindow("--data-dir", temp.Combine("data"), "--screenshot", shot, "--frames", "240");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The consent stands still once the start's toast has faded: those frames are left on the screen,
        // and the last one is drawn all the same for the screenshot.
        Assert.Matches(@"; \d+ frames kept as they were on the screen", run.Output);
        var picture = LoadPicture(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        AssertNotBlank(picture, run);
        Assert.True(File.Exists(Path.Combine(temp.Combine("data"), "settings.db")), "the settings store was not made in the data folder");
    }

    [SkippableFact]
    public void AtTheEndOfTheOpeningFlightTheLawnFillsTheScreenAheadOfTheMower()
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        string shot = temp.Combine("lawn.png");

        // The bot accepts the consent and presses start; 330 frames is past the flight.
        var run = DesktopProgram.RunInWindow("--autoplay", "1", "--data-dir", temp.Combine("data"), "--screenshot", shot, "--frames", "330");

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = LoadPicture(shot);
        AssertNotBlank(picture, run);
        // The camera looks down at the mower on the lawn's south edge, in the middle of the screen: between it
        // and the HUD (rows counted from the bottom) the lawn ahead, mostly grass.
        int green = 0, samples = 0;
        for (int y = 560; y < 800; y += 4)
            for (int x = 60; x < 480; x += 4, samples++)
            {
                var c = picture.GetPixel(x, y);
                if (c.G > c.R && c.G > c.B) green++;
            }
        Assert.True(green > samples * 3 / 4, $"only {green} of {samples} pixels ahead of the mower are green");
    }

    [SkippableFact]
    public void TheBotsWindowIsResizableAndItsFramesFollowTheNewSize()
    {
        WindowTools.Require("xdotool", "xprop");
        using var temp = new TempFolder();
        string shot = temp.Combine("resized.png");
        const string script = """
            dotnet "$1" --autoplay 1 --frames 300 --screenshot "$2" --data-dir "$3" & game=$!
            for i in $(seq 300); do wid=$(xdotool search --onlyvisible --name SignMower 2>/dev/null | head -1); [ -n "$wid" ] && break; sleep 0.1; done
            xprop -id "$wid" WM_NORMAL_HINTS
            xdotool windowsize "$wid" 600 700
            wait $game
            """;

        var run = DesktopProgram.RunScriptInWindow(script, shot, temp.Combine("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("WM_NORMAL_HINTS", run.Output, StringComparison.Ordinal);
        // A window that cannot be resized has its maximum size set to its size.
        Assert.DoesNotContain("maximum size", run.Output, StringComparison.Ordinal);
        var picture = LoadPicture(shot);
        Assert.Equal((600, 700), (picture.Width, picture.Height));
    }

    [Fact]
    public void AnUnwritableDataFolderIsOneLineNamingItAndAFailingExit()
    {
        using var temp = new TempFolder();
        string file = temp.Combine("not-a-folder");
        File.WriteAllText(file, "a regular file");
        string folder = Path.Combine(file, "SignMower");

        var run = DesktopProgram.Run("--data-dir", folder, "--frames", "1");

        Assert.True(run.ExitCode != 0, run.ToString());
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.Contains(folder, line, StringComparison.Ordinal);
        Assert.DoesNotContain(" at ", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, "--data-dir")]
    [InlineData(new[] { "--bogus" }, 2, "unknown option '--bogus'")]
    [InlineData(new[] { "--frames" }, 2, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, 2, "--frames needs a whole number above 0")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, 2, "--screenshot needs a .png path")]
    public void TheCommandLineIsCheckedBeforeAnythingStarts(string[] args, int exitCode, string says)
    {
        var run = DesktopProgram.Run(args);

        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(says, run.Output + run.Errors, StringComparison.Ordinal);
        if (exitCode == 2) Assert.Contains("usage: SignMower", run.Errors, StringComparison.Ordinal);
    }

    private static Texture LoadPicture(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var folder = Path.GetDirectoryName(path)!;
        var name = Path.GetFileNameWithoutExtension(path);
        return new AssetStore(folder).Load<Texture>(name) ?? throw new InvalidOperationException($"{path} is not a PNG");
    }

    private static void AssertNotBlank(Texture picture, DesktopProgram.Result run)
    {
        var counts = new Dictionary<int, int>();
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
            {
                int i = ((picture.Height - 1 - y) * picture.Width + x) * 4;
                int key = picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2];
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int total = counts.Values.Sum();
        int commonest = counts.Values.Max();
        Assert.True(counts.Count >= 16, $"only {counts.Count} distinct colours on the screen\n{run}");
        // The sky may fill most of a wide view; a frame that drew nothing is one colour all over.
        Assert.True(commonest < total * 0.98, $"one colour covers {100.0 * commonest / total:0}% of the screen\n{run}");
    }
}
