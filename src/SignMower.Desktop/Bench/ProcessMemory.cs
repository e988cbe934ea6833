using System.Globalization;

namespace SignMower.Desktop;

/// <summary>The process's memory figures, as the kernel counts them.</summary>
internal static class ProcessMemory
{
    /// <summary>A figure from /proc/self/status ("VmRSS:" now, "VmHWM:" the peak), in megabytes; NaN where there is none.</summary>
    public static double Megabytes(string key)
    {
        const string StatusFile = "/proc/self/status";
        if (!File.Exists(StatusFile)) return double.NaN;
        foreach (var line in File.ReadLines(StatusFile))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
            var kb = line[key.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0];
            return double.Parse(kb, CultureInfo.InvariantCulture) / 1024.0;
        }
        return double.NaN;
    }
}
