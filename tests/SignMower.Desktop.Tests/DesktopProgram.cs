using System.Diagnostics;

namespace SignMower.Desktop.Tests;

/// <summary>Runs the desktop program (copied beside the tests by the build) as a child process.</summary>
internal static class DesktopProgram
{
    public const string SkipVariable = "SIGNMOWER_SKIP_WINDOW_TESTS";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Desktop", "SignMower.Desktop.dll");

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>The program with these arguments, without a display.</summary>
    public static Result Run(params string[] args) => RunAt(Dll, args);

    /// <summary>The program at <paramref name="dll"/> (a copy of it, say) with these arguments, without a display.</summary>
    public static Result RunAt(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { dll } };
        foreach (var a in args) start.ArgumentList.Add(a);
        // No display: a test that reaches the window by mistake fails instead of hanging on one.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Execute(start);
    }

    /// <summary>The program with DISPLAY set to <paramref name="display"/>.</summary>
    public static Result RunOnDisplay(string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Dll } };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Execute(start);
    }

    /// <summary>The program in a window on a fresh virtual screen of 1280 x 1024.</summary>
    public static Result RunInWindow(params string[] args) => RunInWindowAt(Dll, args);

    /// <summary>The program at <paramref name="dll"/> (a copy of it, say) in a window on a fresh virtual screen of 1280 x 1024.</summary>
    public static Result RunInWindowAt(string dll, params string[] args)
    {
        using var screen = VirtualScreen.Start();
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { dll } };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Execute(OnScreen(start, screen));
    }

    /// <summary>A bash script on a fresh virtual screen of 1280 x 1024, with the program's path as $1 and the arguments after it.</summary>
    public static Result RunScriptInWindow(string script, params string[] args)
    {
        using var screen = VirtualScreen.Start();
        var start = new ProcessStartInfo("bash") { ArgumentList = { "-c", script, "script", Dll } };
        foreach (var a in args) start.ArgumentList.Add(a);
        return Execute(OnScreen(start, screen));
    }

    // A screen of the test's own: Xvfb picks a free display itself, where parallel xvfb-run -a calls can pick the same one.
    private static ProcessStartInfo OnScreen(ProcessStartInfo start, VirtualScreen screen)
    {
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }

    public static bool WindowTestsSkipped => Environment.GetEnvironmentVariable(SkipVariable) == "1";

    private static Result Execute(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program ran longer than {Limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
