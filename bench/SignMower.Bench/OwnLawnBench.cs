using SignMower.Content;
using SignMower.Game;
using StbImageWriteSharp;

namespace SignMower.Bench;

/// <summary>
/// A lawn from a 12-megapixel photo (4000 x 3000 JPEG, made here: a shaded figure on a gradient with
/// grain): decoding the file, making the lawn's pictures from the decoded photo, both together as the
/// desktop program does off the main thread, and laying the lawn in the game on the main thread.
/// </summary>
public static class OwnLawnBench
{
    public static void Run(string[] args)
    {
        // The process id in the name keeps two benches running at once from overwriting each
        // other's photo.
        string file = Path.Combine(Path.GetTempPath(), $"signmower-bench-{Environment.ProcessId}.jpg");
        File.WriteAllBytes(file, Photo(4000, 3000));
        try
        {
            Console.WriteLine($"photo: 4000 x 3000, {new FileInfo(file).Length / 1024} KiB JPEG");
            Measure.Runs("decode the 12 MP JPEG", () => file, f => PictureReader.Read(f), runs: 8);
            // Measure.Runs returns only times, so the photo is decoded once more, untimed, for the
            // stages below.
            var picture = PictureReader.Read(file).Picture!;
            Measure.Runs("make the lawn's pictures from it", () => picture, p => LawnPictureMaker.Make(p), runs: 8);
            Measure.Runs("file to lawn pictures (off the main thread)", () => file, f => LawnPictureMaker.Make(PictureReader.Read(f).Picture!), runs: 8);
            var lawn = LawnPictureMaker.Make(picture).Lawn!;
            Console.WriteLine($"lawn: {lawn.Weeds} weeds");
            Measure.Runs("PlayOwnLawn (the lawn laid in the game, main thread)", () =>
            {
                // Every run boots its own game, so no lawn is laid over an earlier run's; being
                // set-up, this stays outside the timing.
                var engine = GameBoot.Start(new MemorySettingsStore(), Path.GetTempPath(), seed: 1);
                var host = new HeadlessHost(engine);
                host.RunUntil(() => LevelManager.Instance.AtStartScreen, 600);
                return new OwnLawn("bench", new Texture(500, 500, lawn.Grass.Rgba), new Texture(100, 100, lawn.Sign.Rgba));
            }, own => LevelManager.Instance.PlayOwnLawn(own), runs: 8);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static byte[] Photo(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        uint seed = 12345;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                double u = (double)x / width, v = (double)y / height;
                bool figure = Math.Pow((u - 0.5) / 0.14, 2) + Math.Pow((v - 0.45) / 0.3, 2) < 1;
                // The product wraps at 32 bits; the fixed seed gives the same grain on every run.
                seed = seed * 1664525 + 1013904223;
                // The top five bits are 0..31, so the grain is -16..15.
                int grain = (int)(seed >> 27) - 16;
                // With grain the figure stays within 58..100 and the background within 134..254,
                // so the two never blend.
                int g = Math.Clamp((figure ? 60 + (int)(40 * u) : 150 + (int)(90 * v)) + grain, 0, 255);
                int k = (y * width + x) * 3;
                rgb[k] = (byte)g;
                rgb[k + 1] = (byte)(g * 0.9);
                rgb[k + 2] = (byte)(g * 0.8);
            }
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, stream, 90);
        return stream.ToArray();
    }
}
