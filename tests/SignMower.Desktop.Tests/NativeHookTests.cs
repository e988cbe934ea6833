namespace SignMower.Desktop.Tests;

/// <summary>
/// The listeners the program reaches for inside raylib's window library (quick clicks, the window system
/// asking for a redraw) are live: a raylib that moved or renamed that library would lose them silently.
/// </summary>
public sealed class NativeHookTests
{
    [SkippableFact]
    public void TheWindowListensToEveryClickAndToEveryAskForItsPicture()
    {
        WindowTools.Require();
        using var temp = new TempFolder();
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", temp.Combine("data"), "--dev", "--frames", "30");

        var line = game.WaitFor("dev: native", _ => true, TimeSpan.FromSeconds(60), "the native hooks' line");

        Assert.Equal("dev: native clicks live, refreshes live", line);
    }
}
