/*
 * Chooses a folder path by trying its sources in turn and taking the first usable one; it does not
 * create the folder. The parameterless Resolve hands the real environment and the process lookup
 * to the other overload, which receives both as functions.
 */
using System.Diagnostics;

namespace SignMower.Desktop;

/// <summary>The user's pictures folder: $XDG_PICTURES_DIR, else what xdg-user-dir says, else ~/Pictures.</summary>
internal static class PicturesFolder
{
    public static string Resolve(Func<string, string?> environment, Func<string?> askXdgUserDir)
    {
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // A relative value such as "Pictures" is passed over; a rooted one is returned as it is,
        // whether or not the folder exists.
        if (environment("XDG_PICTURES_DIR") is { Length: > 0 } fromEnv && Path.IsPathRooted(fromEnv)) return fromEnv;
        // xdg-user-dir answers the home folder itself when no pictures folder is set up.
        if (askXdgUserDir() is { Length: > 0 } asked && Path.IsPathRooted(asked)
            && Path.TrimEndingDirectorySeparator(asked) != Path.TrimEndingDirectorySeparator(home))
            return asked;
        return Path.Combine(home, "Pictures");
    }

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, AskXdgUserDir);

    private static string? AskXdgUserDir()
    {
        // A program that is missing, fails or exits with a non-zero code gives null, which sends
        // Resolve on to the home folder.
        try
        {
            var start = new ProcessStartInfo("xdg-user-dir", "PICTURES") { RedirectStandardOutput = true, UseShellExecute = false };
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(2000)) return null;
            return process.ExitCode == 0 ? output.Trim() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
