namespace SignMower.Platform.Runtime;

/// <summary>
/// What a window host does with its next turn of the loop, given whether the window is minimised or has
/// the focus. A minimised window draws nothing and sleeps. A window without the focus draws a few frames a
/// second; while the game is in play it also holds the engine (no frame runs, so the mower, the tweens and
/// the timers wait) under a "paused" sign until the focus comes back. The first frame after a hold or a
/// sleep runs for an ordinary frame's length, so the clock does not leap over the time away.
/// </summary>
public sealed class WindowAttention
{
    /// <summary>Frames a second of a window that has lost the focus.</summary>
    public const int UnfocusedFrameRate = 5;

    /// <summary>How long a minimised window sleeps between two looks at its events.</summary>
    public const int MinimisedSleepMilliseconds = 100;

    private bool skipped;

    /// <summary>True from a turn that held the engine in play until the focus is back.</summary>
    public bool IsHolding { get; private set; }

    /// <param name="minimised">The window is minimised (iconified).</param>
    /// <param name="focused">The window has the keyboard focus.</param>
    /// <param name="inPlay">A level is being played (the engine is held only then).</param>
    /// <param name="frameRate">The frame rate asked for while focused; 0 for none.</param>
    /// <param name="frameSeconds">The real length of the last frame.</param>
    public AttentionStep Next(bool minimised, bool focused, bool inPlay, int frameRate, float frameSeconds)
    {
        bool away = minimised || !focused;
        IsHolding = away && (inPlay || IsHolding);
        if (minimised || IsHolding)
        {
            skipped = true;
            return new AttentionStep(Draws: !minimised, RunsEngine: false, ShowsPaused: IsHolding, FrameRate: UnfocusedFrameRate, EngineSeconds: 0f,
                SleepMilliseconds: minimised ? MinimisedSleepMilliseconds : 0);
        }
        float ordinary = 1f / (frameRate > 0 ? frameRate : 60);
        float seconds = skipped ? MathF.Min(frameSeconds, ordinary) : frameSeconds;
        skipped = false;
        return new AttentionStep(Draws: true, RunsEngine: true, ShowsPaused: false, FrameRate: away ? UnfocusedFrameRate : frameRate, EngineSeconds: seconds, SleepMilliseconds: 0);
    }
}

/// <summary>One turn of a window host's loop, as <see cref="WindowAttention"/> decided it.</summary>
/// <param name="Draws">Draw and present a frame.</param>
/// <param name="RunsEngine">Read the input and run one engine frame of <paramref name="EngineSeconds"/>.</param>
/// <param name="ShowsPaused">Show the "paused" sign over the frame.</param>
/// <param name="FrameRate">The frame rate cap for this turn (0: none).</param>
/// <param name="EngineSeconds">The engine frame's length.</param>
/// <param name="SleepMilliseconds">Sleep this long instead of drawing.</param>
public readonly record struct AttentionStep(bool Draws, bool RunsEngine, bool ShowsPaused, int FrameRate, float EngineSeconds, int SleepMilliseconds);
