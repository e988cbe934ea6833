using System.Diagnostics;

namespace SignMower.Desktop.Tests;

/// <summary>
/// The real window driven by the keyboard alone, with key taps as quick as xdotool makes them: Tab and
/// Enter accept the consent, Escape on the start screen asks before closing, Enter on the question's
/// first focus stays, and Left then Enter on "关闭" ends the program.
/// </summary>
[Collection(RealTimeWindowCollection.Name)]
public sealed class KeyboardRoadTests
{
    [SkippableFact]
    public void TheKeysAloneAcceptTheConsentAndCloseTheGameAfterAsking()
    {
        WindowTools.Require("xdotool");
        using var temp = new TempFolder();
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", temp.Combine("data"), "--dev");
        game.FindWindow();

        // Keys tapped before the window listens are lost: tap until the consent has gone.
        bool accepted = false;
        for (int attempt = 0; attempt < 5 && !accepted; attempt++)
        {
            game.Key("Tab");
            Thread.Sleep(200);
            game.Key("Return");
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed < TimeSpan.FromSeconds(3) && !accepted)
            {
                accepted = game.Latest("dev: buttons") is { } line && line.Contains(" LoginPanel/", StringComparison.Ordinal)
                    && !line.Contains(" UserPrivacy/", StringComparison.Ordinal);
                Thread.Sleep(20);
            }
        }
        Assert.True(accepted, $"Tab and Enter never accepted the consent\n{game.Transcript()}");

        game.Key("Escape");
        Thread.Sleep(400);
        game.Key("Return");
        Assert.False(game.Ended(TimeSpan.FromSeconds(1.5), out _), $"Enter on the question's first focus closed the game\n{game.Transcript()}");

        game.Key("Escape");
        Thread.Sleep(400);
        game.Key("Left");
        Thread.Sleep(200);
        game.Key("Return");
        Assert.True(game.Ended(TimeSpan.FromSeconds(10), out int code), $"\"关闭\" did not end the program\n{game.Transcript()}");
        Assert.Equal(0, code);
    }
}
