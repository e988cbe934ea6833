/*
 * Layers four staggered bells and six quiet random ones on one track, then fades the tail and sets
 * the peak.
 */
using SignMower.SoundGen.Synthesis;

namespace SignMower.SoundGen.Sounds;

/// <summary>The pickup chime: a quick rising C-major arpeggio of bells with a few faint sparkles on top.</summary>
public static class SignPointSound
{
    public static Track Make()
    {
        var track = new Track(0.5, loops: false);
        int[] notes = [84, 88, 91, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            // The top note is louder and is given a longer decay value.
            double gain = i == notes.Length - 1 ? 0.5 : 0.35;
            var bell = Voices.Bell(Pitch.Hz(notes[i]), i == notes.Length - 1 ? 0.16 : 0.09);
            track.Render(i * 0.045, 0.5, t => gain * bell(t));
        }
        // The fixed seed repeats the same sparkles each run; drawing pitch before time would
        // change them all.
        var rng = new Rng(0x5199);
        for (int i = 0; i < 6; i++)
        {
            double at = rng.Range(0.12, 0.36);
            var sparkle = Voices.Bell(rng.Range(2600, 4200), 0.025);
            track.Render(at, 0.15, t => 0.08 * sparkle(t));
        }
        track.FadeOut(0.08);
        track.Normalise(0.7);
        return track;
    }
}
