using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The game as a host program sees it: what it is doing, a word to the player, and the way a picture
/// handed over becomes an own lawn. The host reads none of the game's own objects and fields, so the
/// game can change them without breaking it.
/// </summary>
public static class GameSurface
{
    public static GameMoment Moment(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.MakeCurrent();
        if (GameGlobaInfo.Instance is not { } info) return GameMoment.Other;
        return info.gameStatc switch
        {
            GameStatc.MainUI => GameMoment.Menu,
            GameStatc.PreGamePlay => GameMoment.Flight,
            GameStatc.Playing => GameMoment.Play,
            _ => GameMoment.Other,
        };
    }

    /// <summary>A word to the player in the game's toast line (the program's own news, a screenshot saved, say).</summary>
    public static void Tell(string text) => GameFace.TellIfPresent(text);

    /// <summary>Whether the start screen is up, where a picture handed over may become the lawn.</summary>
    public static bool AtStartScreen => OwnLawnPlay.AtStartScreen;

    /// <summary>Whether a picture handed over now may be read; tells the player why not, or that it is being read.</summary>
    /// <param name="reading">Another picture is still being made into a lawn.</param>
    public static bool MayReadOwnLawn(bool reading) => OwnLawnPlay.MayRead(reading);

    /// <summary>Makes an own lawn from a file's picture and keeps it; off the main thread (see <see cref="OwnLawnMaking.From"/>).</summary>
    public static OwnLawnMaking MakeOwnLawn(PictureRead read, string fileName, IPictureShelf shelf, Action<string> log) =>
        OwnLawnMaking.From(read, fileName, shelf, log);

    /// <summary>An own lawn that could not be made at all (its making failed), in the player's words.</summary>
    public static OwnLawnMaking NoOwnLawn => OwnLawnMaking.Refused(OwnLawnTexts.NoLawn);

    /// <summary>Loads a made lawn at the start screen or tells the player why not; on the main thread.</summary>
    /// <returns>Whether the lawn is now loaded.</returns>
    public static bool OfferOwnLawn(OwnLawnMaking making) => OwnLawnPlay.Offer(making);
}
