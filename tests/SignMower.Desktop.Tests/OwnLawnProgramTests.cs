/*
 * Starts the program with --lawn and judges it from outside, by its exit code, its output and the
 * files it leaves. WritePicture draws the input, and PathOfKind turns a kind from the theory's
 * data into a path that the program must refuse. The drop test talks to a window while it runs;
 * the others look at a finished run. A lawn that is made leaves one lawn-*.png in OwnLawns, and a
 * refused picture leaves no such folder.
 */
using System.Text.RegularExpressions;
using StbImageWriteSharp;

namespace SignMower.Desktop.Tests;

/// <summary>The program with --lawn: the bot plays a lawn made from a picture file, headless and in a window.</summary>
public sealed class OwnLawnProgramTests
{
    /// <summary>A 400 x 300 PNG: a dark disc on white, or one colour all over.</summary>
    private static string WritePicture(TempFolder temp, bool figure)
    {
        var rgba = new byte[400 * 300 * 4];
        for (int y = 0; y < 300; y++)
            for (int x = 0; x < 400; x++)
            {
                double dx = x - 200, dy = y - 150;
                // Radius 90 around (200, 150), about a fifth of the picture. The comparison is
                // strict, so (290, 150), where 8100 < 8100 fails, is already light.
                byte g = figure && dx * dx + dy * dy < 90 * 90 ? (byte)40 : (byte)230;
                int k = (y * 400 + x) * 4;
                rgba[k] = rgba[k + 1] = rgba[k + 2] = g;
                rgba[k + 3] = 255;
            }
        string file = temp.Combine(figure ? "disc.png" : "plain.png");
        // Closed when the method returns, so the file is complete before a caller moves it or
        // starts the program on it.
        using var stream = File.Create(file);
        new ImageWriter().WritePng(rgba, 400, 300, ColorComponents.RedGreenBlueAlpha, stream);
        return file;
    }

    [Fact]
    public void TheBotPlaysAnOwnLawnHeadlessAndPrintsItsLine()
    {
        using var temp = new TempFolder();
        string data = temp.Combine("data");

        var run = DesktopProgram.Run("--data-dir", data, "--lawn", WritePicture(temp, figure: true), "--headless", "--autoplay", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Matches(new Regex(@"^own lawn lawn-[0-9-]+: won in \d+ frames, weeds left \d+/\d+, lives \d", RegexOptions.Multiline), run.Output);
        Assert.Contains("autoplay: 1 won, 0 lost", run.Output, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(Path.Combine(data, "OwnLawns"), "lawn-*.png"));
    }

    /// <summary>
    /// The unreadable case's text stops at the colon, as the path may be locked.png or
    /// /proc/self/mem.
    /// </summary>
    [SkippableTheory]
    [InlineData("plain", "只有一种颜色")]
    [InlineData("missing", "找不到这个文件：nowhere.png")]
    [InlineData("folder", "这是一个文件夹，不是图片：pictures")]
    [InlineData("device", "是设备或其他特殊文件：zero")]
    [InlineData("pipe", "是设备或其他特殊文件：pipe")]
    [InlineData("proc", "这不是图片")]
    [InlineData("empty", "这个文件是空的")]
    [InlineData("unreadable", "读不了这个文件：")]
    public void APictureThatMakesNoLawnStopsTheBotBeforeItStartsSayingWhy(string kind, string says)
    {
        using var temp = new TempFolder();
        string picture = PathOfKind(temp, kind);

        var run = DesktopProgram.Run("--data-dir", temp.Combine("data"), "--lawn", picture, "--headless", "--autoplay", "1");

        Assert.True(run.ExitCode == 1, run.ToString());
        // Exactly one non-empty error line: a stack trace or a second message would fail here.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line, StringComparison.Ordinal);
        Assert.DoesNotContain("won", run.Output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(temp.Combine("data"), "OwnLawns")));
    }

    /// <summary>A path of the kind a player might hand over by mistake.</summary>
    private static string PathOfKind(TempFolder temp, string kind)
    {
        switch (kind)
        {
            case "plain": return WritePicture(temp, figure: false);
            case "missing": return temp.Combine("nowhere.png");
            case "folder": return Directory.CreateDirectory(temp.Combine("pictures")).FullName;
            // /dev/zero never ends, so a program that read it to the end would not come back.
            case "device":
                Skip.IfNot(File.Exists("/dev/zero"), "no /dev/zero here");
                return "/dev/zero";
            case "pipe":
                {
                    if (!OperatingSystem.IsLinux()) throw new SkipException("pipes are made with mkfifo");
                    string pipe = temp.Combine("pipe");
                    // Opening a pipe for reading normally blocks until something opens it for
                    // writing, and nothing here does, so the program must not simply open it. The
                    // wait lets mkfifo finish before the path is used.
                    using var make = System.Diagnostics.Process.Start("mkfifo", [pipe]);
                    make.WaitForExit();
                    return pipe;
                }
            // Files such as this one report a length of zero yet hold text, so the case expects
            // the not-a-picture message and not the one for an empty file.
            case "proc":
                Skip.IfNot(File.Exists("/proc/self/status"), "no /proc here");
                return "/proc/self/status";
            case "empty":
                File.WriteAllBytes(temp.Combine("empty.png"), []);
                return temp.Combine("empty.png");
            case "unreadable":
                {
                    // The same picture that makes a lawn elsewhere, so only its mode gives a
                    // reason to refuse it.
                    string file = WritePicture(temp, figure: true);
                    string locked = temp.Combine("locked.png");
                    File.Move(file, locked);
                    if (!OperatingSystem.IsLinux()) throw new SkipException("unreadable files are made with Unix modes");
                    File.SetUnixFileMode(locked, UnixFileMode.None);
                    if (!CanRead(locked)) return locked;
                    // This user (root) reads files whatever their mode; reading the process's own memory
                    // from its start fails for everyone.
                    Skip.IfNot(File.Exists("/proc/self/mem"), "this user reads files whatever their mode, and there is no /proc here");
                    // The self part stands for whichever process opens the path, here the started
                    // program and not the test.
                    return "/proc/self/mem";
                }
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>
    /// Opening is enough to learn whether the mode lets this user in, so nothing is read. Only a
    /// denied permission counts as unreadable; another error, such as a missing file, goes on to
    /// fail the test.
    /// </summary>
    private static bool CanRead(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Refused options end with exit code 2, where a bad picture gives 1. The test does not create
    /// a.png, and the expected text is about the options and not a missing file.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--lawn", "a.png", "--autoplay", "2" }, "--lawn plays one lawn")]
    [InlineData(new[] { "--lawn", "a.png", "--bench" }, "leave out --lawn")]
    public void LawnOptionsThatCannotGoTogetherAreRefused(string[] args, string says)
    {
        var run = DesktopProgram.Run(args);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(says, run.Errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void InTheWindowTheBotMowsTheLawnMadeFromThePicture()
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        string shot = temp.Combine("lawn.png");

        // Past the opening flight, the bot mowing.
        var run = DesktopProgram.RunInWindow("--data-dir", temp.Combine("data"), "--lawn", WritePicture(temp, figure: true),
            "--autoplay", "1", "--frames", "420", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), run.ToString());
        // The screenshot lawn.png is loaded back as the asset named lawn, so the two names must
        // change together.
        var picture = new AssetStore(temp.Path).Load<Texture>("lawn")!;
        var colours = new HashSet<int>();
        // Samples every 97th pixel; the step is a multiple of 4, so i stays on a red byte. The
        // channels are packed into one int, (1, 2, 3) becoming 0x010203, without alpha.
        for (int i = 0; i < picture.Rgba.Length; i += 4 * 97) colours.Add(picture.Rgba[i] << 16 | picture.Rgba[i + 1] << 8 | picture.Rgba[i + 2]);
        Assert.True(colours.Count > 50, $"only {colours.Count} colours on the screen\n{run}");
        Assert.Single(Directory.GetFiles(Path.Combine(temp.Combine("data"), "OwnLawns"), "lawn-*.png"));
    }

    [SkippableFact]
    public void APictureDroppedOnTheWindowAtTheStartScreenBecomesTheLawn()
    {
        WindowTools.RequireX11Library("xdotool");
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        string picture = WritePicture(temp, figure: true);
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", data, "--frames", "600");
        game.FindWindow();

        // The drop as a file manager makes it; one made before the start screen is up is refused with a
        // toast, so it is made again until the program says the lawn is made.
        string? made = null;
        for (int attempt = 0; attempt < 4 && made is null; attempt++)
        {
            Thread.Sleep(1500);
            XFileDrop.Drop(screen.Display, game.WindowId, picture, 270, 480, TimeSpan.FromSeconds(10));
            made = game.Seen("SignMower: own lawn", _ => true, TimeSpan.FromSeconds(5));
        }

        // With no lawn reported, the transcript is matched instead, so that the failure message
        // shows what the program said.
        Assert.Matches(new Regex(@"^SignMower: own lawn lawn-[0-9-]+: \d+ weeds"), made ?? game.Transcript());
        Assert.True(game.Ended(TimeSpan.FromMinutes(1), out int code) && code == 0, $"exit {code}\n{game.Transcript()}");
        Assert.Single(Directory.GetFiles(Path.Combine(data, "OwnLawns"), "lawn-*.png"));
    }
}
