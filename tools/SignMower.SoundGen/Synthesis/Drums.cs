namespace SignMower.SoundGen.Synthesis;

/// <summary>
/// Percussion voices. The noisy ones keep filter state between calls, so a voice must be
/// rendered once, from its start, in time order (which is what <see cref="Track.Render"/> does).
/// </summary>
public static class Drums
{
    private const double Tau = 2 * Math.PI;

    /// <summary>A soft kick: a sine that falls from 110 Hz to 45 Hz.</summary>
    public static Func<double, double> Kick()
    {
        double phase = 0;
        double dt = 1.0 / Track.SampleRate;
        return t =>
        {
            double f = 45 + (65 * Math.Exp(-t / 0.03));
            phase += Tau * f * dt;
            return Math.Sin(phase) * Envelope.Strike(t, 0.11, 0.003);
        };
    }

    public static Func<double, double> Snare(Rng rng)
    {
        double low = 0, smooth = 0;
        return t =>
        {
            double noise = rng.Noise();
            low += 0.35 * (noise - low);
            // Band-limited so the snare stays a soft brush rather than a hiss.
            smooth += 0.6 * (noise - low - smooth);
            double body = Math.Sin(Tau * 185 * t) * Envelope.Strike(t, 0.04);
            return (0.5 * body) + (smooth * 0.9 * Envelope.Strike(t, 0.05));
        };
    }

    /// <summary>A closed hi-hat: high-passed noise that lasts a few tens of milliseconds.</summary>
    public static Func<double, double> Hat(Rng rng)
    {
        double low = 0;
        return t =>
        {
            double noise = rng.Noise();
            low += 0.6 * (noise - low);
            return (noise - low) * Envelope.Strike(t, 0.018, 0.001);
        };
    }
}
