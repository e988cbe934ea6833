using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace SignMower.Desktop.Tests;

/// <summary>
/// The desktop program running in a window of a <see cref="VirtualScreen"/>, with its log read as it
/// comes and the window's pointer driven through xdotool. Points of the game's screen (pixels from the
/// bottom-left) are turned into window points here.
/// </summary>
internal sealed class LiveProgram : IDisposable
{
    private readonly Process process;
    private readonly VirtualScreen screen;
    private readonly List<string> lines = new();
    private readonly List<string> errors = new();
    private static readonly TimeSpan ButtonWait = TimeSpan.FromSeconds(20);
    private string window = "";
    private int width;
    private int height;

    private LiveProgram(Process process, VirtualScreen screen)
    {
        this.process = process;
        this.screen = screen;
    }

    public static LiveProgram Start(VirtualScreen screen, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { DesktopProgram.Dll },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        var live = new LiveProgram(process, screen);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (live.lines) live.lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (live.errors) live.errors.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        return live;
    }

    /// <summary>The last line so far that starts with <paramref name="prefix"/>.</summary>
    public string? Latest(string prefix)
    {
        lock (lines) return lines.LastOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>Waits until the last line starting with <paramref name="prefix"/> fulfils <paramref name="test"/>.</summary>
    public string WaitFor(string prefix, Func<string, bool> test, TimeSpan limit, string what) =>
        Seen(prefix, test, limit) ?? throw new TimeoutException($"{what}: not seen within {limit.TotalSeconds:0} s\n{Transcript()}");

    /// <summary>The last line starting with <paramref name="prefix"/> once it fulfils <paramref name="test"/>; null if none does within <paramref name="limit"/>.</summary>
    public string? Seen(string prefix, Func<string, bool> test, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            if (Latest(prefix) is { } line && test(line)) return line;
            if (process.HasExited) break;
            Thread.Sleep(20);
        }
        return Latest(prefix) is { } last && test(last) ? last : null;
    }

    /// <summary>The X window of the game, once <see cref="FindWindow"/> found it.</summary>
    public ulong WindowId => ulong.Parse(window, CultureInfo.InvariantCulture);

    /// <summary>The lines on standard error so far.</summary>
    public IReadOnlyList<string> ErrorLines
    {
        get { lock (errors) return errors.ToArray(); }
    }

    /// <summary>Finds the game's window once it is mapped, for the pointer moves that follow.</summary>
    public void FindWindow()
    {
        window = screen.Tool("search", "--sync", "--onlyvisible", "--name", "^SignMower$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var geometry = screen.Tool("getwindowgeometry", window);
        var size = geometry.Split("Geometry:")[1].Trim().Split('x');
        width = int.Parse(size[0], CultureInfo.InvariantCulture);
        height = int.Parse(size[1].Split('\n')[0], CultureInfo.InvariantCulture);
    }

    /// <summary>The window's size in pixels, once <see cref="FindWindow"/> found it.</summary>
    public (int Width, int Height) Size => (width, height);

    /// <summary>Moves the pointer to a point of the game's screen.</summary>
    public void PointTo(Vector2 game) =>
        screen.Tool("mousemove", "--window", window,
            ((int)MathF.Round(game.X)).ToString(CultureInfo.InvariantCulture),
            ((int)MathF.Round(height - game.Y)).ToString(CultureInfo.InvariantCulture));

    public void Press() => screen.Tool("mousedown", "1");

    public void Lift() => screen.Tool("mouseup", "1");

    /// <summary>A click that lasts a few frames, so the game sees the press and the release apart.</summary>
    public void Click(Vector2 game)
    {
        PointTo(game);
        Thread.Sleep(60);
        Press();
        Thread.Sleep(120);
        Lift();
    }

    /// <summary>A click as quick as xdotool makes one: the press and the release fall between two of the game's reads.</summary>
    public void QuickClick(Vector2 game)
    {
        PointTo(game);
        Thread.Sleep(60);
        screen.Tool("click", "1");
    }

    /// <summary>Where the developer mode's log says a button of a shown panel is ("Panel/Button"), once it says so.</summary>
    public Vector2 ButtonAt(string name)
    {
        string key = " " + name + "@";
        var line = WaitFor("dev: buttons", l => l.Contains(key, StringComparison.Ordinal), ButtonWait, name);
        var at = line[(line.IndexOf(key, StringComparison.Ordinal) + key.Length)..].Split(' ')[0].Split(',');
        return new Vector2(float.Parse(at[0], CultureInfo.InvariantCulture), float.Parse(at[1], CultureInfo.InvariantCulture));
    }

    /// <summary>Presses a button until <paramref name="done"/> holds; a press made before the window listens is lost.</summary>
    public void PressUntil(string name, Func<bool> done, string what)
    {
        for (int attempt = 0; attempt < 5; attempt++)
        {
            Click(ButtonAt(name));
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed < TimeSpan.FromSeconds(3))
            {
                if (done()) return;
                Thread.Sleep(20);
            }
        }
        throw new TimeoutException($"{what}: pressing {name} did nothing\n{Transcript()}");
    }

    /// <summary>Taps a key of the keyboard (an X key name) into the game's window.</summary>
    public void Key(string name) => screen.Tool("key", "--window", window, name);

    /// <summary>Holds a key of the keyboard down for <paramref name="time"/>, then lets it go.</summary>
    public void HoldKey(string name, TimeSpan time)
    {
        screen.Tool("keydown", "--window", window, name);
        Thread.Sleep(time);
        screen.Tool("keyup", "--window", window, name);
    }

    /// <summary>Whether the program ended by itself within <paramref name="limit"/>, and with which code.</summary>
    public bool Ended(TimeSpan limit, out int code)
    {
        bool ended = process.WaitForExit(limit);
        code = ended ? process.ExitCode : -1;
        return ended;
    }

    /// <summary>Everything the program wrote, for a failure message.</summary>
    public string Transcript()
    {
        string[] output, error;
        lock (lines) output = lines.Where(l => !l.StartsWith("dev: play", StringComparison.Ordinal)).TakeLast(40).Append(Latest("dev: play") ?? "").ToArray();
        lock (errors) error = errors.Where(l => !l.StartsWith("ALSA", StringComparison.Ordinal)).TakeLast(20).ToArray();
        return $"--- stdout (last lines, without the play lines)\n{string.Join('\n', output)}\n--- stderr\n{string.Join('\n', error)}";
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit(5000);
        process.Dispose();
    }
}
