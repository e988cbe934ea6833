
namespace SignMower.Game;

/// <summary>
/// The stored unlock item: a letter, "|", a digit ("N|0", "N|1", "Y|1", "Y|0"); the letter is the new badge
/// ("N" new), the digit the unlock ("1" unlocked). Writers only ever write the complete constants, and every
/// reader goes through <see cref="Parse"/>, so the store's offer, its unlock and the win screen agree on
/// what an item is. Anything else is repaired at start (<see cref="SavedValueCheck"/>).
/// </summary>
public static class UnlockItem
{
    public const string NewLocked = "N|0";
    public const string NewUnlocked = "N|1";
    public const string SeenUnlocked = "Y|1";
    public const string OfferedLocked = "Y|0";

    /// <summary>The state an item text stands for; null for a text that is none of the four items.</summary>
    public static UnlockState? Parse(string text) => text switch
    {
        NewLocked => new UnlockState(true, false),
        NewUnlocked => new UnlockState(true, true),
        SeenUnlocked => new UnlockState(false, true),
        OfferedLocked => new UnlockState(false, false),
        _ => null,
    };

    /// <summary>Skin <paramref name="n"/>; absent it is new and locked.</summary>
    public static UnlockState Skin(int n) => Read(SaveKeys.PlayerSkin + n, NewLocked);

    /// <summary>Model <paramref name="k"/> (1 or 2); absent it is locked and on offer for coins.</summary>
    public static UnlockState Model(int k) => Read(SaveKeys.PlayerModel + k, OfferedLocked);

    /// <summary>
    /// The item a damaged text most plausibly meant: unlocked when its second field says "1" (the player keeps
    /// what they had), else <paramref name="fallback"/>, the key's locked default.
    /// </summary>
    public static string Mend(string text, string fallback)
    {
        var fields = text.Split('|');
        if (fields.Length < 2 || fields[1].Trim() != "1") return fallback;
        return fields[0].Trim() == "N" ? NewUnlocked : SeenUnlocked;
    }

    /// <summary>The item under <paramref name="key"/>; absent, or a text written past the start-up check, it reads as <paramref name="absent"/>.</summary>
    public static UnlockState Read(string key, string absent) =>
        Parse(Settings.ReadString(key, absent)) ?? Parse(absent)!.Value;
}
