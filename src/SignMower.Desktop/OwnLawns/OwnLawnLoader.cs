using SignMower.Content;
using SignMower.Game;

namespace SignMower.Desktop;

/// <summary>
/// Makes own lawns from files in the background, one at a time, so the window keeps its frame rate
/// while a large photo is decoded; the finished lawn reaches the game on the main thread in <see cref="Poll"/>.
/// </summary>
internal sealed class OwnLawnLoader
{
    private readonly OwnLawnShelf shelf;
    private readonly Action<string> log;
    private Task<OwnLawnMaking>? pending;

    public OwnLawnLoader(OwnLawnShelf shelf, Action<string> log)
    {
        this.shelf = shelf;
        this.log = log;
    }

    public bool IsBusy => pending is not null;

    /// <summary>Starts on a file, unless the game refuses it now (another being read, away from the start screen).</summary>
    public void Start(string path)
    {
        if (!GameSurface.MayReadOwnLawn(reading: pending is not null)) return;
        pending = Task.Run(() => Make(path, shelf, log));
    }

    /// <summary>Call once a frame on the main thread; returns the finished making, once, after handing it to the game.</summary>
    public OwnLawnMaking? Poll()
    {
        if (pending is not { IsCompleted: true } done) return null;
        pending = null;
        OwnLawnMaking making;
        if (done.IsCompletedSuccessfully)
        {
            making = done.Result;
        }
        else
        {
            log($"own lawn failed: {done.Exception?.GetBaseException().Message}");
            making = GameSurface.NoOwnLawn;
        }
        Say(making, GameSurface.OfferOwnLawn(making));
        return making;
    }

    /// <summary>Reads the file and makes the lawn; slow for a large photo, off the main thread.</summary>
    public static OwnLawnMaking Make(string path, OwnLawnShelf shelf, Action<string> log) =>
        GameSurface.MakeOwnLawn(PictureFile.Read(path), Path.GetFileName(path), shelf, log);

    /// <summary>The program's line for the lawn handed to the game.</summary>
    public static void Say(OwnLawnMaking making, bool loaded)
    {
        if (loaded) Console.WriteLine($"SignMower: own lawn {making.Name}: {making.Lawn!.Weeds} weeds");
        else Console.WriteLine($"SignMower: no own lawn: {making.Refusal ?? "not at the start screen"}");
    }
}
