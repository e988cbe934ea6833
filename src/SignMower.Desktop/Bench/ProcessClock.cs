using System.Diagnostics;

namespace SignMower.Desktop;

/// <summary>Time since the process started, as the kernel counts it (so the runtime's own start is in it).</summary>
internal static class ProcessClock
{
    public static TimeSpan Elapsed => DateTime.Now - Process.GetCurrentProcess().StartTime;
}
