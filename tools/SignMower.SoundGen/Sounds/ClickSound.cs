using SignMower.SoundGen.Synthesis;

namespace SignMower.SoundGen.Sounds;

/// <summary>A short, soft button tick: a bright ping over a rounder body and a breath of noise.</summary>
public static class ClickSound
{
    public static Track Make()
    {
        var track = new Track(0.06, loops: false);
        var rng = new Rng(0xC11C);
        double low = 0;
        track.Render(0, 0.06, t =>
        {
            double noise = rng.Noise();
            low += 0.5 * (noise - low);
            return (0.55 * Math.Sin(2 * Math.PI * 2100 * t) * Envelope.Strike(t, 0.006, 0.0008))
                + (0.45 * Math.Sin(2 * Math.PI * 820 * t) * Envelope.Strike(t, 0.012, 0.001))
                + (0.25 * (noise - low) * Envelope.Strike(t, 0.002, 0.0005));
        });
        track.FadeOut(0.01);
        track.Normalise(0.6);
        return track;
    }
}
