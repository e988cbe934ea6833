/*
 * Runs the makers in the table one after another, encodes each track as a 16-bit WAV and writes it
 * under its table name, replacing any earlier file. No state passes from one maker to the next, so
 * their order only affects the console report.
 */
using SignMower.SoundGen.Sounds;
using SignMower.SoundGen.Synthesis;

// Synthesises the game's sounds into src/SignMower.Content/assets/Sounds (or the folder given
// as the first argument). The same code always writes the same bytes.

string outDir = args.Length > 0 ? args[0] : DefaultOutput();
Directory.CreateDirectory(outDir);

(string Name, Func<Track> Make)[] sounds =
[
    ("Music", MusicLoop.Make),
    ("Click", ClickSound.Make),
    ("SignPoint", SignPointSound.Make),
    ("GameFailed", FailJingle.Make),
    ("MowerIdle", MowerEngine.Idle),
    ("MowerMove", MowerEngine.Move),
];

foreach (var (name, make) in sounds)
{
    Track track = make();
    string path = Path.Combine(outDir, name + ".wav");
    File.WriteAllBytes(path, WavFile.Encode(track.ToPcm16(), Track.SampleRate));
    Console.WriteLine($"{path}: {(double)track.Length / Track.SampleRate:0.000} s, peak {track.Peak():0.00}{(track.Loops ? ", loops" : "")}");
}

// Climbs from the working directory first, then from the program's own folder, until a parent
// holds the solution file; with neither, it throws before anything is written.
static string DefaultOutput()
{
    foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SignMower.slnx")))
            {
                return Path.Combine(dir.FullName, "src", "SignMower.Content", "assets", "Sounds");
            }
        }
    }
    throw new DirectoryNotFoundException("run inside the SignMower repository or pass the output folder");
}
