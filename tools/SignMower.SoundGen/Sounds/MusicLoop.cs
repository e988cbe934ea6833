using SignMower.SoundGen.Synthesis;

namespace SignMower.SoundGen.Sounds;

/// <summary>
/// The menu and play music: eight bars at 120 bpm in C major (exactly 16 s), a sunny
/// I-V-vi-IV progression with a little tune, off-beat plucked chords, bass and light drums.
/// Rendered on a wrapping track so the last bar's tails ring into the first: the loop has no seam.
/// </summary>
public static class MusicLoop
{
    private const double Beat = 0.5;
    private const double Eighth = Beat / 2;
    private const double Bar = 4 * Beat;

    // Chord tones (MIDI) and bass root per bar; the last G leads back into the opening C.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65],
        [60, 64, 67], [59, 62, 67], [57, 60, 65], [59, 62, 67],
    ];

    private static readonly int[] Roots = [48, 43, 45, 41, 48, 43, 41, 43];

    // The tune, bar by bar, as (note, length in eighths); every bar adds up to eight eighths.
    private static readonly (int Note, int Eighths)[][] Tune =
    [
        [(76, 1), (79, 1), (84, 2), (83, 1), (81, 1), (79, 2)],
        [(74, 1), (79, 1), (83, 2), (81, 1), (79, 1), (74, 2)],
        [(72, 1), (76, 1), (81, 2), (79, 1), (76, 1), (72, 2)],
        [(77, 2), (76, 1), (74, 1), (72, 4)],
        [(76, 1), (79, 1), (84, 2), (86, 1), (84, 1), (79, 2)],
        [(83, 1), (81, 1), (79, 1), (81, 1), (83, 2), (86, 2)],
        [(84, 1), (81, 1), (77, 2), (81, 1), (79, 1), (77, 2)],
        [(79, 2), (74, 2), (77, 1), (76, 1), (74, 2)],
    ];

    public static Track Make()
    {
        var track = new Track(Chords.Length * Bar, loops: true);
        var rng = new Rng(0x5167_4D6F_7765_72);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double at = bar * Bar;
            AddTune(track, at, Tune[bar]);
            AddChords(track, at, Chords[bar]);
            AddBass(track, at, Roots[bar]);
            AddDrums(track, at, rng, lastBar: bar == Chords.Length - 1);
        }
        track.RemoveDc();
        track.Normalise(0.7);
        return track;
    }

    private static void AddTune(Track track, double at, (int Note, int Eighths)[] notes)
    {
        foreach (var (note, eighths) in notes)
        {
            double length = eighths * Eighth;
            track.Render(at, length * 0.92, Scaled(Voices.Lead(Pitch.Hz(note), length * 0.92), 0.26));
            at += length;
        }
    }

    private static void AddChords(Track track, double at, int[] chord)
    {
        foreach (int note in chord)
        {
            track.Render(at, Bar, Scaled(Voices.Pad(Pitch.Hz(note), Bar), 0.035));
        }
        // Strummed on the off-beats, a few milliseconds between strings.
        for (int beat = 0; beat < 4; beat++)
        {
            double strum = at + (beat * Beat) + Eighth;
            for (int s = 0; s < chord.Length; s++)
            {
                track.Render(strum + (s * 0.008), 0.22, Scaled(Voices.Pluck(Pitch.Hz(chord[s] + 12), 0.22), 0.09));
            }
        }
    }

    private static void AddBass(Track track, double at, int root)
    {
        (double Beat, int Note, double Length)[] pattern = [(0, root, 0.45), (1.5, root, 0.2), (2, root + 7, 0.45), (3, root + 12, 0.2), (3.5, root + 7, 0.2)];
        foreach (var (beat, note, length) in pattern)
        {
            track.Render(at + (beat * Beat), length, Scaled(Voices.Bass(Pitch.Hz(note), length), 0.32));
        }
    }

    private static void AddDrums(Track track, double at, Rng rng, bool lastBar)
    {
        track.Render(at, 0.4, Scaled(Drums.Kick(), 0.5));
        track.Render(at + (2 * Beat), 0.4, Scaled(Drums.Kick(), 0.5));
        track.Render(at + Beat, 0.25, Scaled(Drums.Snare(rng), 0.2));
        track.Render(at + (3 * Beat), 0.25, Scaled(Drums.Snare(rng), 0.2));
        if (lastBar)
        {
            // A small fill that turns the phrase back to its start.
            track.Render(at + (3.5 * Beat), 0.2, Scaled(Drums.Snare(rng), 0.12));
            track.Render(at + (3.75 * Beat), 0.2, Scaled(Drums.Snare(rng), 0.15));
        }
        for (int eighth = 0; eighth < 8; eighth++)
        {
            double level = eighth % 2 == 1 ? 0.07 : 0.045;
            track.Render(at + (eighth * Eighth), 0.1, Scaled(Drums.Hat(rng), level));
        }
    }

    private static Func<double, double> Scaled(Func<double, double> voice, double gain) => t => gain * voice(t);
}
