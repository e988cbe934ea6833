using System.Globalization;

namespace SignMower.Autoplay;

/// <summary>
/// How one level went: won or lost, after how many frames from the start button, with what left; a win
/// that the settings store could not keep on disk is not <see cref="Saved"/>.
/// </summary>
/// <param name="OwnLawn">The name of the player's own lawn when that was played instead of the level.</param>
public sealed record LevelOutcome(int Level, bool Won, int Frames, int WeedsLeft, int Weeds, int Lives, string? Why = null, bool Saved = true, string? OwnLawn = null)
{
    /// <summary>The report line, e.g. "level 1: won in 2412 frames, weeds left 9/210, lives 3", "won (not saved)", or "own lawn lawn-…: won in …".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{(OwnLawn is null ? $"level {Level}" : $"own lawn {OwnLawn}")}: {(Won ? Saved ? "won" : "won (not saved)" : "lost")} in {Frames} frames{(Why is null ? "" : $" ({Why})")}, weeds left {WeedsLeft}/{Weeds}, lives {Lives}");
}
