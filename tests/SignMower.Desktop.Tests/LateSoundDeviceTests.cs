namespace SignMower.Desktop.Tests;

/// <summary>A sound device that comes after the game has started is found and used, without holding up a frame.</summary>
public sealed class LateSoundDeviceTests
{
    [SkippableFact]
    public void ADeviceThatComesLaterIsFoundWhileTheGamePlaysOn()
    {
        WindowTools.Require();
        Skip.IfNot(File.Exists("/usr/lib/x86_64-linux-gnu/libasound.so.2"), "no ALSA here to make a device with");
        using var temp = new TempFolder();
        // ALSA reads its configuration again at every try: empty, there is no device; then a null device (a
        // sound card that plays into nothing) appears two seconds in, as headphones plugged in would. The
        // search tries three seconds after the start; the 7 s of frames leave it room under load.
        const string Script = """
            : > "$2/asound.conf"
            ( sleep 2; printf 'pcm.!default {\n  type null\n}\n' > "$2/asound.conf" ) &
            ALSA_CONFIG_PATH="$2/asound.conf" dotnet "$1" --data-dir "$2/data" --frames 420
            """;

        var run = DesktopProgram.RunScriptInWindow(Script, temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Errors.Split('\n'), l => l.StartsWith("audio: no sound device", StringComparison.Ordinal));
        Assert.Contains("audio: sound device found", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("stopped", run.Errors, StringComparison.Ordinal);
        Assert.Contains("audio: sound device found", File.ReadAllText(Path.Combine(temp.Path, "data", "signmower.log")), StringComparison.Ordinal);
    }
}
