
namespace SignMower.Game;

/// <summary>
/// At start-up, before anything reads them: every saved number that cannot be what its key means (a level
/// below 1, a skin or model that does not exist, a text where a number belongs) is put back to the key's
/// default, with one line in the log, so that every read after sees the default and not a broken game.
/// A number past an end that is a sound value itself (a negative balance, a level beyond "all cleared")
/// is held at that end instead, and an unlock item that is none of the four is mended to what it meant.
/// </summary>
public static class SavedValueCheck
{
    // Held: a value out of range is held at the nearer end rather than put back to the default.
    private sealed record Number(string Key, int Default, int Min, int Max, string Meaning, bool Held = false);

    private const int SignKeys = LevelRecords.LastLevel;

    private static readonly Number[] Numbers =
    [
        new(SaveKeys.UnlockLevel, 1, 1, LevelRecords.AllCleared, $"a level (1 to {LevelRecords.AllCleared})", Held: true),
        new(SaveKeys.PlayerCoins, 0, 0, int.MaxValue, "a coin balance (0 or more)", Held: true),
        new(SaveKeys.LvlSkinReward, 0, int.MinValue, int.MaxValue, "a reward bar"),
        new(SaveKeys.UnlockAllSkin, 0, int.MinValue, int.MaxValue, "a yes or no"),
        new(SaveKeys.UnlockAllModel, 0, int.MinValue, int.MaxValue, "a yes or no"),
        new(SaveKeys.PlayerMowerCur, 0, 0, 2, "a mower model (0 to 2)"),
        new(SaveKeys.CurMowerSkin, -1, -3, 15, "a skin (0 to 15) or colour preset (-1 to -3)"),
        new(SaveKeys.UserPrivacy, 0, int.MinValue, int.MaxValue, "a yes or no"),
        new(SaveKeys.FirstPlay, 0, int.MinValue, int.MaxValue, "a yes or no"),
        new(SaveKeys.PlayLevelTimes, 0, int.MinValue, int.MaxValue, "a count"),
    ];

    // The advert counts towards models 1 and 2 are decimal texts.
    private static readonly string[] Counts = [SaveKeys.PlayerModelADT + 1, SaveKeys.PlayerModelADT + 2];

    public static void Run()
    {
        foreach (var number in Numbers) Check(number);
        for (int n = 0; n <= SignKeys; n++) Check(new Number(SaveKeys.Sign + n, 0, int.MinValue, int.MaxValue, "a yes or no"));
        foreach (var key in Counts) CheckCount(key);
        for (int n = 0; n < 16; n++) CheckItem(SaveKeys.PlayerSkin + n, UnlockItem.NewLocked);
        for (int k = 1; k <= 2; k++) CheckItem(SaveKeys.PlayerModel + k, UnlockItem.OfferedLocked);
        CheckChosenSkin();
    }

    // The win screen's offer puts the offered skin on while the player decides; a game ended then must
    // not come back wearing a skin that was never unlocked.
    private static void CheckChosenSkin()
    {
        int skin = Settings.ReadInt(SaveKeys.CurMowerSkin, -1);
        if (skin < 0 || UnlockItem.Skin(skin).Unlocked) return;
        Repair(SaveKeys.CurMowerSkin, skin.ToString(), "an unlocked skin", "-1");
        Settings.Write(SaveKeys.CurMowerSkin, -1);
    }

    private static void Check(Number number)
    {
        if (!Settings.Contains(number.Key)) return;
        // A key of the other kind reads as the default whatever the default is.
        bool isNumber = Settings.ReadInt(number.Key, 0) != 0 || Settings.ReadInt(number.Key, 1) != 1;
        int value = Settings.ReadInt(number.Key, number.Default);
        if (isNumber && value >= number.Min && value <= number.Max) return;
        string held = isNumber ? value.ToString() : $"the text \"{Settings.ReadString(number.Key)}\"";
        int repaired = isNumber && number.Held ? Math.Clamp(value, number.Min, number.Max) : number.Default;
        Repair(number.Key, held, number.Meaning, repaired.ToString());
        Settings.Write(number.Key, repaired);
    }

    private static void CheckCount(string key)
    {
        if (!Settings.Contains(key)) return;
        string text = Settings.ReadString(key, "\0");
        if (text != "\0" && text.Length is > 0 and <= 9 && text.All(char.IsAsciiDigit)) return;
        string held = text == "\0" ? $"the number {Settings.ReadInt(key)}" : $"\"{text}\"";
        Repair(key, held, "a count of adverts in decimal", "\"0\"");
        Settings.Write(key, "0");
    }

    private static void CheckItem(string key, string absent)
    {
        if (!Settings.Contains(key)) return;
        string text = Settings.ReadString(key, "\0");
        if (UnlockItem.Parse(text) is not null) return;
        string held = text == "\0" ? $"the number {Settings.ReadInt(key)}" : $"\"{text}\"";
        string mended = text == "\0" ? absent : UnlockItem.Mend(text, absent);
        Repair(key, held, "an unlock item", $"\"{mended}\"");
        Settings.Write(key, mended);
    }

    private static void Repair(string key, string held, string meaning, string fallback) =>
        Log.Error($"saved \"{key}\" holds {held}, which is not {meaning}; it reads as {fallback}");
}
