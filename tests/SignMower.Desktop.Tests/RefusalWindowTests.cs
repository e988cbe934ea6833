
namespace SignMower.Desktop.Tests;

/// <summary>A start that is refused, seen by a player with a display: a window says why, and the keys close it.</summary>
[Collection(RealTimeWindowCollection.Name)]
public sealed class RefusalWindowTests
{
    [SkippableTheory]
    [InlineData("Return")]
    [InlineData("Escape")]
    public void ASecondCopyShowsThatTheGameIsOpenInAWindowThatTheKeysClose(string key)
    {
        WindowTools.Require("xdotool");
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        // The running copy: it holds the data folder as the game does.
        using var running = SqliteSettingsStore.Open(data);
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", data);

        game.FindWindow();
        Assert.False(game.Ended(TimeSpan.FromSeconds(1), out _), $"the refusal window closed by itself\n{game.Transcript()}");
        try
        {
            game.Key(key);
        }
        catch (InvalidOperationException e) when (e.Message.Contains("BadWindow", StringComparison.Ordinal) && game.Ended(TimeSpan.FromSeconds(2), out _))
        {
            // The key's press closed the window before xdotool sent its release: the window did what it should.
        }

        Assert.True(game.Ended(TimeSpan.FromSeconds(10), out int code), $"{key} did not close the refusal window\n{game.Transcript()}");
        Assert.Equal(1, code);
        string line = Assert.Single(game.ErrorLines, l => !l.StartsWith("ALSA", StringComparison.Ordinal));
        Assert.Contains("in use by another copy", line, StringComparison.Ordinal);
    }
}
