using System.Globalization;

namespace SignMower.Platform.Storage;

/// <summary>
/// Moves an unreadable settings file out of the way, keeping its bytes for the player to inspect.
/// </summary>
internal static class StoreFileBackup
{
    // A stale journal or log beside a new file would be replayed into it, so they travel with the file.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="file"/> to file.corrupt-yyyyMMdd-HHmmss beside it; returns that path.</summary>
    public static string MoveAside(string file)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string backup = $"{file}.corrupt-{stamp}";
        for (int n = 2; Exists(backup); n++)
            backup = $"{file}.corrupt-{stamp}-{n}";

        try
        {
            File.Move(file, backup);
            foreach (string suffix in Companions)
            {
                if (File.Exists(file + suffix))
                    File.Move(file + suffix, backup + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"The settings file {file} is unreadable and could not be moved aside: {e.Message}", e);
        }
        return backup;
    }

    private static bool Exists(string backup) =>
        File.Exists(backup) || Companions.Any(suffix => File.Exists(backup + suffix));
}
