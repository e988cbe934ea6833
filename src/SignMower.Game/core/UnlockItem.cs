namespace SignMower.Game;

/// <summary>
/// The stored unlock item: a letter, "|", a digit ("N|0", "N|1", "Y|1", "Y|0"). Writers only ever
/// write the complete constants; readers split and compare fields as the screens need.
/// </summary>
public static class UnlockItem
{
    public const string NewLocked = "N|0";
    public const string NewUnlocked = "N|1";
    public const string SeenUnlocked = "Y|1";
    public const string OfferedLocked = "Y|0";

    /// <summary>The first two fields of an item split at "|"; a missing field reads as empty (such values are never written).</summary>
    public static (string First, string Second) Split(string value)
    {
        var fields = value.Split('|');
        return (fields[0], fields.Length > 1 ? fields[1] : "");
    }
}
