using SignMower.SoundGen.Synthesis;

namespace SignMower.SoundGen.Sounds;

/// <summary>
/// The mower's engine, one-second loops: each firing is a damped low thump plus a puff of
/// filtered noise. Firings, hum and whine all fit a whole number of times into the loop and
/// everything is rendered on a wrapping track, so the loops join without a click.
/// </summary>
public static class MowerEngine
{
    /// <summary>Idling: a slow, low putter.</summary>
    public static Track Idle() => Make(new Tuning(Firings: 11, ThumpHz: 68, ThumpTau: 0.03, PuffTau: 0.018, PuffCutoff: 0.12,
        HumHz: 33, WhineHz: 0, WhineLevel: 0, GrassLevel: 0, Seed: 0x1D1E), peak: 0.55);

    /// <summary>Driving: faster firings, a brighter bark, the blade's whine and the swish of grass.</summary>
    public static Track Move() => Make(new Tuning(Firings: 23, ThumpHz: 105, ThumpTau: 0.018, PuffTau: 0.012, PuffCutoff: 0.25,
        HumHz: 46, WhineHz: 310, WhineLevel: 0.05, GrassLevel: 0.05, Seed: 0x40FE), peak: 0.6);

    private readonly record struct Tuning(int Firings, double ThumpHz, double ThumpTau, double PuffTau, double PuffCutoff,
        double HumHz, double WhineHz, double WhineLevel, double GrassLevel, ulong Seed);

    private static Track Make(Tuning tune, double peak)
    {
        var track = new Track(1.0, loops: true);
        var rng = new Rng(tune.Seed);
        double spacing = 1.0 / tune.Firings;
        for (int i = 0; i < tune.Firings; i++)
        {
            // A little unevenness in timing and strength keeps it from sounding like a buzzer.
            double at = (i * spacing) + rng.Range(-0.06, 0.06) * spacing;
            double strength = rng.Range(0.8, 1.1);
            double low = 0;
            track.Render(at, 0.12, t =>
            {
                low += tune.PuffCutoff * (rng.Noise() - low);
                double thump = Math.Sin(2 * Math.PI * tune.ThumpHz * t) * Envelope.Strike(t, tune.ThumpTau, 0.002);
                return strength * ((0.7 * thump) + (1.6 * low * Envelope.Strike(t, tune.PuffTau, 0.001)));
            });
        }
        double modulation = tune.Firings;
        track.Render(0, 1.0, t =>
            (0.12 * Math.Sin(2 * Math.PI * tune.HumHz * t) * (0.8 + (0.2 * Math.Sin(2 * Math.PI * modulation * t))))
            + (tune.WhineLevel * (Math.Sin(2 * Math.PI * tune.WhineHz * t) + (0.4 * Math.Sin(2 * Math.PI * 2 * tune.WhineHz * t)))
                * (0.85 + (0.15 * Math.Sin(2 * Math.PI * 3 * t))))
            + (tune.GrassLevel * rng.Noise() * (0.7 + (0.3 * Math.Sin(2 * Math.PI * 5 * t)))));
        // Takes the fizz off the noise; run round the loop so the seam is filtered like any other instant.
        track.LowPass(tune.GrassLevel > 0 ? 2600 : 1400);
        track.RemoveDc();
        track.Normalise(peak);
        return track;
    }
}
