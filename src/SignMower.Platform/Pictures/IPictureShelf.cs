namespace SignMower.Platform.Pictures;

/// <summary>
/// Small pictures the player keeps between runs, by name: the host decides where they live (the desktop
/// keeps them as files in the data folder). Read and written on the main thread, or by one worker at a time.
/// </summary>
public interface IPictureShelf
{
    /// <summary>The kept pictures' names, newest first.</summary>
    IReadOnlyList<string> List();

    /// <summary>Keeps a picture as the newest and returns its name.</summary>
    /// <exception cref="IOException">The picture cannot be written.</exception>
    string Keep(Picture picture);

    /// <summary>The kept picture, or null when it is gone or damaged.</summary>
    Picture? Load(string name);

    void Remove(string name);
}
