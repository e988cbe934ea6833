using SignMower.Content;

namespace SignMower.Desktop;

/// <summary>The game's toast line, for what the program itself has to tell the player.</summary>
internal static class GameToast
{
    public static void Show(string text) => GameSurface.Tell(text);
}
