using System.Globalization;
using SignMower.Game;

namespace SignMower.Desktop;

/// <summary>The command line. Each option is one row of <see cref="Table"/>, so adding one is adding a row.</summary>
internal sealed class Options
{
    public string? DataDir { get; private set; }
    public string? ScreenshotPath { get; private set; }

    /// <summary>Run this many frames, then exit.</summary>
    public int? Frames { get; private set; }

    /// <summary>Frame rate cap instead of the game's own; 0 runs as fast as the machine can.</summary>
    public int? Fps { get; private set; }

    /// <summary>Draw the renderer's test lawn instead of the game.</summary>

    public bool Help { get; private set; }

    /// <summary>Let the autoplay bot play this many levels (see AutoplayCommand).</summary>
    public int? Autoplay { get; private set; }

    /// <summary>With --autoplay: no window.</summary>
    public bool Headless { get; private set; }

    /// <summary>Time a scripted level and an empty scene in the window (see FrameBench).</summary>
    public bool Bench { get; private set; }

    /// <summary>Time the game's first frame against a bare raylib window's (see StartBench).</summary>
    public bool BenchStart { get; private set; }

    /// <summary>Be the bare raylib window that --bench-start times (see BareWindow).</summary>
    public bool BareWindow { get; private set; }

    /// <summary>With --bench: the window's size instead of the default portrait one.</summary>
    public (int Width, int Height)? BenchSize { get; private set; }

    /// <summary>Developer mode: the test controls and the debug keys.</summary>
    public bool Developer { get; private set; }

    /// <summary>With --autoplay: spend the coins in the store afterwards (see StoreShopper).</summary>
    public bool Shop { get; private set; }

    /// <summary>A picture to make the player's own lawn from, at the start screen.</summary>
    public string? LawnPath { get; private set; }

    /// <summary>The language for this run ("zh" or "en"), over the one saved in the settings.</summary>
    public string? Language { get; private set; }

    private sealed record Option(string Name, string? Value, string Text, Action<Options, string> Apply);

    private static readonly Option[] Table =
    {
        new("--data-dir", "DIR", "keep the saved data in DIR (else $SIGNMOWER_DATA_DIR, else the XDG data folder)", (o, v) => o.DataDir = v),
        new("--screenshot", "PATH", "save a PNG of the window to PATH after the last frame (with --frames; 30 by default)", (o, v) => o.ScreenshotPath = Png(v)),
        new("--frames", "N", "run N frames, then exit", (o, v) => o.Frames = Positive("--frames", v)),
        new("--fps", "N", "cap the frame rate at N instead of the game's 60 (0: no cap)", (o, v) => o.Fps = NonNegative("--fps", v)),
        new("--autoplay", "N", "let the bot play N levels from the start screen, print one line each, exit 0 when all are won", (o, v) => o.Autoplay = Positive("--autoplay", v)),
        new("--headless", null, "with --autoplay: play without a window", (o, _) => o.Headless = true),
        new("--bench", null, "time a level played by the bot and an empty scene in the window, print the figures", (o, _) => o.Bench = true),
        new("--shop", null, "with --autoplay: then spend the coins in the store, one line per unlock, and wear the last skin", (o, _) => o.Shop = true),
        new("--lawn", "FILE", "make a lawn from a PNG or JPEG picture and load it at the start screen (with --autoplay: the bot plays it)", (o, v) => o.LawnPath = v),
        new("--bench-size", "WxH", "with --bench: a window of W x H pixels (1080x1920 portrait, 1920x1080 landscape)", (o, v) => o.BenchSize = Size("--bench-size", v)),
        new("--bench-start", null, "time the first frame of the game and of a bare raylib window, ten launches of each", (o, _) => o.BenchStart = true),
        new("--bare-window", null, "be the bare raylib window that --bench-start times", (o, _) => o.BareWindow = true),
        new("--lang", "zh|en", "show the texts in Chinese or English for this run, whatever the settings say", (o, v) => o.Language = Lang(v)),
        new("--dev", null, "developer mode: test controls on the menu and the debug keys", (o, _) => o.Developer = true),
        new("--help", null, "print this help and exit", (o, _) => o.Help = true),
    };

    public const int DefaultScreenshotFrames = 30;

    public static string Usage
    {
        get
        {
            var lines = new List<string> { "usage: SignMower [options]", "" };
            foreach (var o in Table)
            {
                string head = o.Value is null ? o.Name : $"{o.Name} {o.Value}";
                lines.Add($"  {head,-20} {o.Text}");
            }
            return string.Join(Environment.NewLine, lines);
        }
    }

    /// <exception cref="UsageException">An unknown option, a missing or a bad value.</exception>
    public static Options Parse(IReadOnlyList<string> args)
    {
        var result = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            if (name == "-h") name = "--help";

            var option = Array.Find(Table, o => o.Name == name) ?? throw new UsageException($"unknown option '{arg}'");
            string value = "";
            if (option.Value is not null)
            {
                if (inline is not null) value = inline;
                else if (i + 1 < args.Count) value = args[++i];
                else throw new UsageException($"{option.Name} needs a value ({option.Value})");
                if (value.Length == 0) throw new UsageException($"{option.Name} needs a value ({option.Value})");
            }
            else if (inline is not null)
            {
                throw new UsageException($"{option.Name} takes no value");
            }
            option.Apply(result, value);
        }
        if (result.Headless && result.Autoplay is null) throw new UsageException("--headless needs --autoplay N");
        if (result.Shop && result.Autoplay is null) throw new UsageException("--shop needs --autoplay N");
        // Without a window there are no frames to count, draw or pace.
        if (result.Headless && result.Frames is not null) throw new UsageException("--frames needs the window; leave out --headless");
        if (result.Headless && result.ScreenshotPath is not null) throw new UsageException("--screenshot needs the window; leave out --headless");
        if (result.Headless && result.Fps is not null) throw new UsageException("--fps needs the window; leave out --headless");
        if (result.ScreenshotPath is not null && result.Frames is null) result.Frames = DefaultScreenshotFrames;
        if (result.BenchSize is not null && !result.Bench) throw new UsageException("--bench-size needs --bench");
        if (result.Bench && result.Autoplay is not null) throw new UsageException("--bench plays its own level; leave out --autoplay");
        if (result.Bench && result.LawnPath is not null) throw new UsageException("--bench plays its own level; leave out --lawn");
        // The bot plays the own lawn once; after it the levels go on as saved.
        if (result.LawnPath is not null && result.Autoplay > 1) throw new UsageException("--lawn plays one lawn; use --autoplay 1");
        return result;
    }

    private static string Png(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new UsageException($"--screenshot needs a .png path, not '{path}'");
        // A mistyped folder is refused rather than made.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null && !Directory.Exists(folder)) throw new UsageException($"--screenshot: the folder '{folder}' does not exist");
        return path;
    }

    private static string Lang(string value) =>
        GameLanguage.IsKnown(value) ? value : throw new UsageException($"--lang needs zh or en, not '{value}'");

    private static (int, int) Size(string name, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) && w is > 0 and <= 8192
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h is > 0 and <= 8192)
            return (w, h);
        throw new UsageException($"{name} needs a size such as 1080x1920, not '{value}'");
    }

    private static int Positive(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new UsageException($"{name} needs a whole number above 0, not '{value}'");

    private static int NonNegative(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new UsageException($"{name} needs a whole number, 0 or more, not '{value}'");
}
