namespace SignMower.Platform.Storage;

/// <summary>
/// Where the player's data lives: the folder given on the command line, else SIGNMOWER_DATA_DIR,
/// else $XDG_DATA_HOME/SignMower, else ~/.local/share/SignMower.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "SignMower";
    public const string OverrideVariable = "SIGNMOWER_DATA_DIR";

    public static string Resolve(string? explicitFolder) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable);

    /// <param name="explicitFolder">The --data-dir value, if any.</param>
    /// <param name="environment">Reads an environment variable; null or empty means unset.</param>
    public static string Resolve(string? explicitFolder, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);

        if (!string.IsNullOrEmpty(explicitFolder))
            return Path.GetFullPath(explicitFolder);

        string? fromOverride = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(fromOverride))
            return Path.GetFullPath(fromOverride);

        // The base-directory convention says a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
