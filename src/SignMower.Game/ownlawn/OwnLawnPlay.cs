namespace SignMower.Game;

/// <summary>
/// The own lawn's way from a picture handed over to a lawn at the start screen, as the player sees it:
/// one picture at a time and only at the start screen, a word while it is read, and the lawn loaded in
/// place of the level, or a word saying why not. Called on the main thread.
/// </summary>
public static class OwnLawnPlay
{
    /// <summary>Whether the start screen is up, where a picture may become the lawn.</summary>
    public static bool AtStartScreen => LevelManager.Instance?.AtStartScreen == true;

    /// <summary>Whether a picture handed over now may be read; says why not, or that it is being read.</summary>
    /// <param name="reading">Another picture is still being made into a lawn.</param>
    public static bool MayRead(bool reading)
    {
        if (reading || !AtStartScreen)
        {
            Tell(reading ? OwnLawnTexts.StillReading : OwnLawnTexts.NotNow);
            return false;
        }
        Tell(OwnLawnTexts.Reading);
        return true;
    }

    /// <summary>Loads a made lawn at the start screen, or tells the player why not.</summary>
    /// <returns>Whether the lawn is now loaded.</returns>
    public static bool Offer(OwnLawnMaking making)
    {
        ArgumentNullException.ThrowIfNull(making);
        if (making.Lawn is not { } lawn)
        {
            Tell(making.Refusal ?? OwnLawnTexts.NoLawn);
            return false;
        }
        var levels = LevelManager.Instance;
        if (levels is null || !levels.PlayOwnLawn(OwnLawn.From(making.Name ?? "lawn", lawn)))
        {
            Tell(OwnLawnTexts.NotNow);
            return false;
        }
        Tell(OwnLawnTexts.Ready(lawn.Weeds));
        return true;
    }

    private static void Tell(string text) => GameFace.TellIfPresent(text);
}
