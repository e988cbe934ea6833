using System.Diagnostics;

namespace SignMower.Desktop;

/// <summary>
/// A level that moves to a new value in a straight line over <see cref="Seconds"/> rather than at once: a
/// switch that turns the sound down between two samples is heard as a tick. The game sets it on the main
/// thread; the sound thread scales each frame of samples by the level at that frame's own moment.
/// </summary>
internal sealed class GainRamp
{
    public const double Seconds = 0.005;

    private readonly object gate = new();
    private float from = 1f;
    private float to = 1f;
    private long changedAt;

    /// <summary>The level it is on its way to.</summary>
    public float Target
    {
        get
        {
            lock (gate) return to;
        }
    }

    /// <summary>Starts the way to <paramref name="target"/> from wherever the level is at <paramref name="now"/> (a <see cref="Stopwatch"/> timestamp).</summary>
    public void Set(float target, long now)
    {
        lock (gate)
        {
            if (target == to) return;
            from = At(now);
            to = target;
            changedAt = now;
        }
    }

    /// <summary>
    /// Scales interleaved samples, <paramref name="channels"/> to a frame and <paramref name="rate"/> frames a
    /// second, the first frame sounding at <paramref name="now"/>.
    /// </summary>
    public void Apply(Span<float> samples, int channels, int rate, long now)
    {
        float start, step, end;
        int rampFrames;
        lock (gate)
        {
            start = At(now);
            end = to;
            double left = Seconds - Stopwatch.GetElapsedTime(changedAt, now).TotalSeconds;
            rampFrames = left <= 0 ? 0 : (int)Math.Ceiling(left * rate);
            step = rampFrames == 0 ? 0f : (end - start) / rampFrames;
        }
        int frames = samples.Length / channels;
        int ramped = Math.Min(frames, rampFrames);
        for (int f = 0; f < ramped; f++)
        {
            float level = start + step * (f + 1);
            for (int c = 0; c < channels; c++) samples[f * channels + c] *= level;
        }
        // The rest of the frames at the level reached; at full level there is nothing to do.
        if (end == 1f) return;
        for (int i = ramped * channels; i < frames * channels; i++) samples[i] *= end;
    }

    private float At(long now)
    {
        double t = Stopwatch.GetElapsedTime(changedAt, now).TotalSeconds / Seconds;
        return t >= 1 ? to : from + (to - from) * (float)t;
    }
}
