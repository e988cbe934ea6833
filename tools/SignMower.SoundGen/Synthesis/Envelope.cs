namespace SignMower.SoundGen.Synthesis;

public static class Envelope
{
    /// <summary>
    /// Linear attack, exponential fall towards <paramref name="sustain"/>, then a linear release that
    /// reaches zero exactly at <paramref name="length"/>.
    /// </summary>
    public static double Note(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }
        // A raised-cosine attack: a straight ramp's corner is heard as a faint tick.
        double level = t < attack
            ? 0.5 - (0.5 * Math.Cos(Math.PI * t / attack))
            : sustain + ((1 - sustain) * Math.Exp(-(t - attack) / decay));
        double releaseStart = length - release;
        return t > releaseStart ? level * (length - t) / release : level;
    }

    /// <summary>A strike: a few samples of attack then an exponential decay with time constant <paramref name="tau"/>.</summary>
    public static double Strike(double t, double tau, double attack = 0.002) =>
        t < 0 ? 0 : Math.Min(1, t / attack) * Math.Exp(-t / tau);
}
