using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The language the player reads: Chinese, as the game is written, or English. The choice is saved under its
/// own key and read at each start; a command line can set one for a single run.
/// </summary>
public static class GameLanguage
{
    public const string Chinese = "zh";
    public const string English = "en";

    private static string? runLanguage;

    /// <summary>
    /// Set by the program for one run (--lang); it wins over the saved choice at each start while set, and
    /// is shown at once, so that what the program says before the game starts is in it too.
    /// </summary>
    public static string? Override
    {
        get => runLanguage;
        set
        {
            runLanguage = value;
            if (IsKnown(value)) Current = value!;
        }
    }

    public static string Current { get; private set; } = Chinese;

    public static bool IsEnglish => Current == English;

    public static bool IsKnown(string? language) => language is Chinese or English;

    /// <summary>At start-up: the run's override, else the saved choice; labels show their texts through the table from now on.</summary>
    public static void Start()
    {
        string saved = Settings.ReadString(SaveKeys.Language, Chinese);
        if (!IsKnown(saved))
        {
            Log.Error($"saved \"{SaveKeys.Language}\" is \"{saved}\", neither {Chinese} nor {English}; the texts show in Chinese");
            saved = Chinese;
        }
        Current = IsKnown(Override) ? Override! : saved;
        Text.Wording = StringTable.Show;
    }

    /// <summary>The settings' switch: every text changes at once, and the choice is kept for the next start.</summary>
    public static void Choose(string language)
    {
        if (!IsKnown(language))
        {
            Log.Error($"no language '{language}'");
            return;
        }
        Current = language;
        Settings.Write(SaveKeys.Language, language);
    }
}
