/*
 * Renders four horn notes, each doubled an octave lower, into one track, then fades and levels the
 * whole.
 */
using SignMower.SoundGen.Synthesis;

namespace SignMower.SoundGen.Sounds;

/// <summary>The level-lost jingle: three falling semitones and a long, wobbling, sagging last note.</summary>
public static class FailJingle
{
    public static Track Make()
    {
        var track = new Track(1.2, loops: false);
        (double At, int Note, double Length)[] notes = [(0, 67, 0.23), (0.25, 66, 0.23), (0.5, 65, 0.23), (0.75, 64, 0.45)];
        foreach (var (at, note, length) in notes)
        {
            // Only the 0.45 s note passes 0.3, so lengthening another beyond that would bend it
            // too.
            bool last = length > 0.3;
            var horn = Voices.Horn(Pitch.Hz(note), length, bend: last ? -1 : 0, vibratoDepth: last ? 0.35 : 0);
            var bass = Voices.Horn(Pitch.Hz(note - 12), length, bend: last ? -1 : 0, vibratoDepth: 0);
            track.Render(at, length, t => (0.6 * horn(t)) + (0.3 * bass(t)));
        }
        // The last note ends at 0.75 + 0.45 = 1.2 s, exactly where this fade finishes.
        track.FadeOut(0.03);
        track.Normalise(0.7);
        return track;
    }
}
