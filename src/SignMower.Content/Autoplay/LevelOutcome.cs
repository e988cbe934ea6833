using System.Globalization;

namespace SignMower.Content.Autoplay;

/// <summary>How one level went: won or lost, after how many frames from the start button, with what left.</summary>
public sealed record LevelOutcome(int Level, bool Won, int Frames, int WeedsLeft, int Weeds, int Lives, string? Why = null)
{
    /// <summary>The report line, e.g. "level 1: won in 2412 frames, weeds left 9/210, lives 3".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Won ? "won" : "lost")} in {Frames} frames{(Why is null ? "" : $" ({Why})")}, weeds left {WeedsLeft}/{Weeds}, lives {Lives}");
}
