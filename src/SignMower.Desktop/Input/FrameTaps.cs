using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// What the player pressed since the last frame, each press seen even when it came and went between two
/// reads: the left button going down and up, and every key that went down. Taken once a frame by the window
/// for whoever reads it (the game, or an advert covering it), so a press on an advert is not the game's later.
/// </summary>
internal readonly record struct FrameTaps(bool WentDown, bool WentUp, IReadOnlyList<KeyboardKey> Keys)
{
    public bool Tapped(KeyboardKey key) => Keys.Contains(key);
}
