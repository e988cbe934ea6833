namespace SignMower.SoundGen.Synthesis;

/// <summary>
/// Tonal voices, each a function of the time since the note began. All are built from a few
/// soft harmonics, far below the 11 kHz ceiling, so nothing aliases or sounds buzzy.
/// </summary>
public static class Voices
{
    private const double Tau = 2 * Math.PI;

    /// <summary>The tune: a rounded flute-like tone with a late, gentle vibrato.</summary>
    public static Func<double, double> Lead(double hz, double length) => t =>
    {
        double vibrato = 1 + (0.003 * Math.Min(1, Math.Max(0, (t - 0.12) / 0.1)) * Math.Sin(Tau * 5.5 * t));
        double phase = Tau * hz * vibrato * t;
        double tone = Math.Sin(phase) + (0.22 * Math.Sin(2 * phase)) + (0.09 * Math.Sin(3 * phase)) + (0.04 * Math.Sin(4 * phase));
        return tone * Envelope.Note(t, length, 0.008, 0.12, 0.6, 0.05);
    };

    /// <summary>A plucked string: upper harmonics die away faster than the fundamental.</summary>
    public static Func<double, double> Pluck(double hz, double length) => t =>
    {
        double sum = 0;
        for (int k = 1; k <= 8; k++)
        {
            sum += Math.Sin(Tau * k * hz * t) / Math.Pow(k, 1.3) * Math.Exp(-t * (3 + (2.5 * k)));
        }
        return sum * Envelope.Note(t, length, 0.003, 10, 1, 0.03);
    };

    public static Func<double, double> Bass(double hz, double length) => t =>
    {
        double phase = Tau * hz * t;
        double tone = Math.Sin(phase) + (0.3 * Math.Sin(2 * phase)) + (0.1 * Math.Sin(3 * phase));
        return tone * Envelope.Note(t, length, 0.006, 0.18, 0.45, 0.04);
    };

    /// <summary>A quiet sustained bed under the chords.</summary>
    public static Func<double, double> Pad(double hz, double length) => t =>
    {
        double phase = Tau * hz * t;
        double tone = Math.Sin(phase) + (0.15 * Math.Sin(2 * phase + (0.4 * Math.Sin(Tau * 0.5 * t))));
        return tone * Envelope.Note(t, length, 0.25, 1, 1, 0.35);
    };

    /// <summary>A small bell: slightly stretched partials for shimmer, each ringing out on its own.</summary>
    public static Func<double, double> Bell(double hz, double tau) => t =>
    {
        double sum = Math.Sin(Tau * hz * t) * Math.Exp(-t / tau)
            + (0.35 * Math.Sin(Tau * 2.01 * hz * t) * Math.Exp(-t / (tau * 0.6)))
            + (0.15 * Math.Sin(Tau * 3.02 * hz * t) * Math.Exp(-t / (tau * 0.4)))
            + (0.06 * Math.Sin(Tau * 4.23 * hz * t) * Math.Exp(-t / (tau * 0.25)));
        return sum * Math.Min(1, t / 0.0015);
    };

    /// <summary>A brassy, muted tone; <paramref name="bend"/> semitones are slid over the note.</summary>
    public static Func<double, double> Horn(double hz, double length, double bend, double vibratoDepth)
    {
        double phase = 0;
        double dt = 1.0 / Track.SampleRate;
        return t =>
        {
            double vibrato = vibratoDepth * Math.Min(1, t / 0.2) * Math.Sin(Tau * 6 * t);
            double f = hz * Math.Pow(2, ((bend * t / length) + vibrato) / 12);
            phase += Tau * f * dt;
            double sum = 0;
            for (int k = 1; k <= 7; k++)
            {
                sum += Math.Sin(k * phase) / k * Math.Exp(-0.35 * k);
            }
            double env = Envelope.Note(t, length, 0.025, 0.15, 0.75, 0.08);
            // The "wah": brightness follows the envelope, so each note opens then closes.
            return sum * env * (0.6 + (0.4 * env));
        };
    }
}
