using System.Runtime.InteropServices;

namespace SignMower.Desktop.Tests;

/// <summary>
/// What a window test needs on this machine. A missing tool skips the test with its name and its package;
/// where every window test must run (CI sets <see cref="RequiredVariable"/>), it fails the test instead.
/// </summary>
internal static class WindowTools
{
    /// <summary>Set to 1 where a skipped window test is a fault (CI).</summary>
    public const string RequiredVariable = "SIGNMOWER_WINDOW_TESTS_REQUIRED";

    /// <summary>The virtual X server, and each program named (xdotool, xprop) on the path.</summary>
    public static void Require(params string[] programs)
    {
        var missing = new List<string>();
        if (!VirtualScreen.ServerPresent) missing.Add("Xvfb (apt-get install xvfb)");
        foreach (var program in programs)
            if (VirtualScreen.OnPath(program) is null) missing.Add($"{program} (apt-get install {PackageOf(program)})");
        Settle(missing);
    }

    /// <summary>The X library itself, for a test that talks to the X server from here (see <see cref="XFileDrop"/>).</summary>
    public static void RequireX11Library(params string[] programs)
    {
        Require(programs);
        if (!XFileDrop.LibraryPresent) Settle(["libX11 (apt-get install libx11-6)"]);
    }

    private static void Settle(List<string> missing)
    {
        bool required = Environment.GetEnvironmentVariable(RequiredVariable) == "1";
        if (!required && DesktopProgram.WindowTestsSkipped)
            throw new SkipException($"{DesktopProgram.SkipVariable}=1: no window tests on this machine");
        if (missing.Count == 0) return;
        string why = "missing here: " + string.Join(", ", missing);
        if (required) Assert.Fail($"{why}; every window test must run where {RequiredVariable}=1");
        throw new SkipException(why);
    }

    private static string PackageOf(string program) => program switch
    {
        "xprop" => "x11-utils",
        _ => program,
    };
}
