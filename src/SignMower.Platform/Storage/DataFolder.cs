namespace SignMower.Platform.Storage;

/// <summary>
/// Where the player's data lives: the folder given on the command line, else SIGNMOWER_DATA_DIR, else the
/// system's own place for an application's data: %APPDATA%\SignMower on Windows,
/// ~/Library/Application Support/SignMower on macOS, $XDG_DATA_HOME/SignMower (else ~/.local/share/SignMower)
/// elsewhere.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "SignMower";
    public const string OverrideVariable = "SIGNMOWER_DATA_DIR";

    public static HostSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? HostSystem.Windows
        : OperatingSystem.IsMacOS() ? HostSystem.MacOS
        : HostSystem.Linux;

    public static string Resolve(string? explicitFolder) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable, CurrentSystem);

    /// <param name="explicitFolder">The --data-dir value, if any.</param>
    /// <param name="environment">Reads an environment variable; null or empty means unset.</param>
    /// <param name="system">Whose convention the folder follows; its paths are joined with that system's separator.</param>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment, HostSystem system)
    {
        ArgumentNullException.ThrowIfNull(environment);

        if (!string.IsNullOrEmpty(explicitFolder))
            return Path.GetFullPath(explicitFolder);

        string? fromOverride = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(fromOverride))
            return Path.GetFullPath(fromOverride);

        return system switch
        {
            HostSystem.Windows => Join('\\', WindowsAppData(environment), AppFolderName),
            HostSystem.MacOS => Join('/', Home(environment), "Library", "Application Support", AppFolderName),
            _ => XdgDataHome(environment) is { } xdg ? Join('/', xdg, AppFolderName) : Join('/', Home(environment), ".local", "share", AppFolderName),
        };
    }

    // The roaming application data folder; a process started without APPDATA still has the user's profile.
    private static string WindowsAppData(Func<string, string?> environment)
    {
        if (environment("APPDATA") is { Length: > 0 } appData) return appData;
        if (environment("USERPROFILE") is { Length: > 0 } profile) return Join('\\', profile, "AppData", "Roaming");
        return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
    }

    // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
    private static string? XdgDataHome(Func<string, string?> environment) =>
        environment("XDG_DATA_HOME") is { Length: > 0 } xdg && xdg.StartsWith('/') ? xdg : null;

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") is { Length: > 0 } home ? home : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string Join(char separator, string first, params string[] rest) =>
        string.Join(separator, [first.TrimEnd(separator, '/'), .. rest]);
}
