using System.Globalization;

namespace SignMower.Desktop;

/// <summary>How fast the bot's run went, counted from the start of the process, so the start and the loads are in it.</summary>
internal static class RunSpeed
{
    /// <summary>" (5400 frames in 2.1 s: 2571 fps, 43x real time)", for the end of the bot's summary line (a plain x: the console is not drawn with the game's font, but every literal is held to it).</summary>
    public static string Tail(int frames)
    {
        double seconds = ProcessClock.Elapsed.TotalSeconds;
        double fps = frames / seconds;
        return string.Create(CultureInfo.InvariantCulture,
            $" ({frames} frames in {seconds:0.0} s: {fps:0} fps, {fps / 60.0:0}x real time)");
    }
}
