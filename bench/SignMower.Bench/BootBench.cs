using System.Diagnostics;
using SignMower.Content;

namespace SignMower.Bench;

/// <summary>
/// Boots the game over and over in one process, as the benches and the tests do, one frame each, and prints
/// the managed heap, the resident memory and the threads every twentieth boot: a boot frees the game
/// before it, so the figures stay flat.
/// </summary>
public static class BootBench
{
    public static void Run(string[] args)
    {
        int boots = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 200;
        string folder = Directory.CreateTempSubdirectory("signmower-boots-").FullName;
        var clock = Stopwatch.StartNew();
        try
        {
            for (int i = 1; i <= boots; i++)
            {
                new HeadlessHost(GameBoot.Start(new MemorySettingsStore(), folder, seed: 1)).Step();
                if (i == 1 || i % 20 == 0 || i == boots) Report(i, clock.Elapsed);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Report(int boot, TimeSpan elapsed)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"boot {boot,4}: managed heap {GC.GetTotalMemory(false) / 1048576.0,7:F1} MiB, " +
            $"resident {self.WorkingSet64 / 1048576.0,7:F1} MiB, {self.Threads.Count,4} threads, {elapsed.TotalSeconds,5:F1} s");
    }
}
