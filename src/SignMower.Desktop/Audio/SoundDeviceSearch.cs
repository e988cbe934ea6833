using System.Diagnostics;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// Looks for a sound device while there is none (headphones not yet plugged in, a sound server being
/// restarted): every few seconds one try to open it, on a thread of its own, so that a sound server slow
/// to answer never holds up a frame. Nothing else calls into the sound library while there is no device.
/// </summary>
internal sealed class SoundDeviceSearch : IDisposable
{
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(3);

    private Thread? attempt;
    private volatile bool opened;
    private long nextAt = Stopwatch.GetTimestamp() + (long)(Every.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Call once a frame; true once a device is open (and from then on the caller owns it).</summary>
    public bool Found()
    {
        if (attempt is { IsAlive: true }) return false;
        if (attempt is not null)
        {
            attempt = null;
            if (opened) return true;
            nextAt = Stopwatch.GetTimestamp() + (long)(Every.TotalSeconds * Stopwatch.Frequency);
        }
        if (Stopwatch.GetTimestamp() < nextAt) return false;
        attempt = new Thread(Open) { IsBackground = true, Name = "sound device search" };
        attempt.Start();
        return false;
    }

    private void Open()
    {
        // Each failed try would print raylib's own lines; the search was said once when it began.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        opened = Raylib.IsAudioDeviceReady();
    }

    /// <summary>Waits for a try under way; a device it opened after all is closed again.</summary>
    public void Dispose()
    {
        attempt?.Join();
        if (attempt is not null && opened) Raylib.CloseAudioDevice();
        attempt = null;
    }
}
