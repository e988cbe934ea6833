namespace SignMower.Desktop;

/// <summary>What one frame of the <see cref="GameWindow"/> does.</summary>
/// <param name="ReadsInput">The mouse and the keys play (a person at the window); else the engine's input is left to whoever drives it.</param>
/// <param name="RunsEngine">Run one engine frame (unless an advert holds the game).</param>
/// <param name="EngineSeconds">The engine frame's length.</param>
/// <param name="RealSeconds">Wall seconds since the engine started, when the host measures them; else the engine counts the frames' time.</param>
/// <param name="ShowsPaused">Show the "paused" sign over the frame.</param>
/// <param name="ScreenshotPath">Also save the frame there as a PNG before it is presented.</param>
/// <param name="KeepsUnchanged">A frame that would look like the one on the screen is not drawn (see <see cref="GameWindow"/>).</param>
internal readonly record struct FrameStep(bool ReadsInput, bool RunsEngine, float EngineSeconds, double? RealSeconds, bool ShowsPaused, string? ScreenshotPath,
    bool KeepsUnchanged = false)
{
    /// <summary>The frame time of a driven frame: the game plays exactly as it does headless.</summary>
    public const float FixedSeconds = 1f / 60f;

    /// <summary>A frame of the bot or the bench: no input from the window, a fixed frame time.</summary>
    public static FrameStep Driven(string? screenshotPath = null) => new(false, true, FixedSeconds, null, false, screenshotPath);
}
