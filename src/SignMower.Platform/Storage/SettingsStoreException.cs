namespace SignMower.Platform.Storage;

/// <summary>
/// The settings cannot be kept at all (folder not creatable or writable, file not openable).
/// The message is a single line meant for the player's terminal.
/// </summary>
public sealed class SettingsStoreException : Exception
{
    public SettingsStoreException()
    {
    }

    public SettingsStoreException(string message)
        : base(OneLine(message))
    {
    }

    public SettingsStoreException(string message, Exception innerException)
        : base(OneLine(message), innerException)
    {
    }

    internal static string OneLine(string text) =>
        text.ReplaceLineEndings(" ").Trim();
}
