using System.Numerics;
using SignMower.Game;

namespace SignMower.Desktop.Tests;

/// <summary>
/// The advert over the game in the real window takes a click as quick as a touchpad tap, and a key as quick,
/// whose press and release fall inside one frame: starting level 5 shows a full-screen video; such a click
/// on its "关闭" once it has played through, or Escape while it plays, closes it and the game goes on.
/// </summary>
[Collection(RealTimeWindowCollection.Name)]
public sealed class AdvertClickTests
{
    [SkippableTheory]
    [InlineData("a click on 关闭")]
    [InlineData("Escape")]
    public void AQuickPressClosesTheAdvert(string press)
    {
        WindowTools.Require("xdotool");
        using var temp = new TempFolder();
        string data = temp.Combine("data");
        // Level 5 is unlocked (its start shows a full-screen video) and the consent and guide are behind the player.
        using (var store = SqliteSettingsStore.Open(data))
        {
            store.Write(SaveKeys.UnlockLevel, 5);
            store.Write(SaveKeys.UserPrivacy, 1);
            store.Write(SaveKeys.FirstPlay, 1);
        }
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", data, "--dev");
        game.FindWindow();
        game.WaitFor("OnFullScreenAdLoad", _ => true, TimeSpan.FromSeconds(20), "the full-screen video loaded");
        game.WaitFor("dev: state", l => l.StartsWith("dev: state MainUI level 5", StringComparison.Ordinal), TimeSpan.FromSeconds(20), "the start screen of level 5");

        game.PressUntil("LoginPanel/StartButton", () => game.Latest("dev: state")?.StartsWith("dev: state PreGamePlay", StringComparison.Ordinal) == true, "the level started");
        if (press == "Escape")
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            game.Key("Escape");
        }
        else
        {
            // The video plays for five seconds while the game stands still; then "关闭" shows at the top right.
            Thread.Sleep(TimeSpan.FromSeconds(6.5));
            var (width, height) = game.Size;
            float scale = MathF.Min(width / 1080f, height / 1920f);
            game.QuickClick(new Vector2(width / 2f + (900f - 540f) * scale, height / 2f - (145f - 960f) * scale));
        }

        game.WaitFor("fullScreenVideoAd close", _ => true, TimeSpan.FromSeconds(5), $"{press} closed the advert");
        game.WaitFor("dev: state", l => l.StartsWith("dev: state Playing level 5", StringComparison.Ordinal), TimeSpan.FromSeconds(40), "the level going on after the advert");
    }
}
