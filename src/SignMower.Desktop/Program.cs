/*
 * Turns the command line into one run mode and returns that mode's result as the process exit
 * code, or 2 when the arguments cannot be parsed.
 */
using SignMower.Desktop.Native;
using SignMower.Game;

namespace SignMower.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        NativeHeap.MapLargeBlocks();
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"SignMower: {e.Message}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        // Set before the mode is picked, so whichever one runs starts with it.
        GameLanguage.Override = options.Language;
        // The first match wins: with BenchStart and BareWindow both set, only the benchmark runs.
        if (options.BenchStart) return StartBench.Run();
        if (options.BareWindow) return BareWindow.Run();
        if (AutoplayCommand.Handles(options)) return AutoplayCommand.Run(options);
        return DesktopHost.Run(options);
    }
}
