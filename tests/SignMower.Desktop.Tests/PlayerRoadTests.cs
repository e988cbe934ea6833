using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Xunit.Abstractions;

namespace SignMower.Desktop.Tests;

/// <summary>
/// A person's road through the real window, with real X pointer and key input: accept the consent, start
/// the level, drive a little with the arrow keys, pause with Escape and go on with Escape again, drive the
/// mower over its three flowers with the joystick, retry on the fail screen and find the start screen back
/// over level 1. The program runs in developer mode, whose log says where the buttons,
/// the joystick, the mower and the flowers are.
/// </summary>
[Collection(RealTimeWindowCollection.Name)]
public sealed class PlayerRoadTests
{
    private static readonly TimeSpan ScreenWait = TimeSpan.FromSeconds(20);

    private readonly ITestOutputHelper output;

    public PlayerRoadTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void ThreeFlowersMownLoseTheLevelAndTheFailScreensRetryBringsBackTheStartScreenOverLevelOne()
    {
        WindowTools.Require("xdotool");
        var clock = Stopwatch.StartNew();
        using var temp = new TempFolder();
        using var screen = VirtualScreen.Start();
        using var game = LiveProgram.Start(screen, "--data-dir", temp.Combine("data"), "--dev");

        // The consent on a first start, then the start button, each once a press reaches it.
        game.FindWindow();
        game.PressUntil("UserPrivacy/AgreeButton", () => !Buttons(game).Contains(" UserPrivacy/", StringComparison.Ordinal), "the consent put away");
        game.PressUntil("LoginPanel/StartButton", () => !State(game).StartsWith("dev: state MainUI", StringComparison.Ordinal), "the level started");

        // After the flight comes the first-play guide: page through it. Then the joystick is handed
        // over: hold it and steer for the nearest flower.
        game.WaitFor("dev: state", l => l.StartsWith("dev: state Playing", StringComparison.Ordinal), TimeSpan.FromSeconds(40), "the end of the opening flight");
        Thread.Sleep(300);
        for (int pages = 0; Buttons(game).Contains(" Guide/", StringComparison.Ordinal); pages++)
        {
            Assert.True(pages < 12, $"the guide does not end\n{game.Transcript()}");
            var line = Buttons(game);
            game.Click(Play.Point(line[(line.IndexOf(" Guide/", StringComparison.Ordinal) + 1)..].Split(' ')[0].Split('@')[1]));
            Thread.Sleep(300);
        }
        var play = game.WaitFor("dev: play", _ => true, ScreenWait, "the level never handed over the joystick");
        var stick = Play.Parse(play).Joystick;
        ArrowsDriveAndEscapePauses(game);
        DriveOverTheFlowers(game, stick);

        game.WaitFor("dev: state", l => l.StartsWith("dev: state GameFailed level 1 lives 0 top GameFailPanel shown", StringComparison.Ordinal), ScreenWait, "the fail screen");
        game.PressUntil("GameFailPanel/RetryButton", () => State(game).StartsWith("dev: state MainUI", StringComparison.Ordinal), "the retry");

        game.WaitFor("dev: state", l => l == "dev: state MainUI level 1 lives 3 top LoginPanel shown", ScreenWait, "the start screen over a fresh level 1");
        var buttons = game.WaitFor("dev: buttons", l => l.Contains(" LoginPanel/StartButton@", StringComparison.Ordinal), ScreenWait, "a start button that a press reaches");
        Assert.DoesNotContain("GameFailPanel/", buttons, StringComparison.Ordinal);
        output.WriteLine($"the road took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// Up held for a second drives the mower forward as W does (a unit a second); Escape opens the pause card,
    /// under which two seconds of Up move nothing; Escape again puts it away.
    /// </summary>
    private static void ArrowsDriveAndEscapePauses(LiveProgram game)
    {
        var before = Mower(game);
        game.HoldKey("Up", TimeSpan.FromSeconds(1));
        Thread.Sleep(200);
        var driven = Mower(game);
        Assert.True(driven.Y > before.Y + 0.5f, $"Up held for a second moved the mower from {before} to {driven}\n{game.Transcript()}");

        game.Key("Escape");
        game.WaitFor("dev: buttons", l => l.Contains(" PauseCard/ResumeButton@", StringComparison.Ordinal), ScreenWait, "the pause card");
        Thread.Sleep(200);
        var paused = Mower(game);
        game.HoldKey("Up", TimeSpan.FromSeconds(2));
        Thread.Sleep(200);
        Assert.Equal(paused, Mower(game));

        game.Key("Escape");
        game.WaitFor("dev: buttons", l => !l.Contains("PauseCard/", StringComparison.Ordinal), ScreenWait, "the pause card put away");
        game.HoldKey("Up", TimeSpan.FromSeconds(0.5));
        Thread.Sleep(200);
        Assert.True(Mower(game).Y > paused.Y + 0.2f, $"the mower did not sceneObject on after the pause\n{game.Transcript()}");
    }

    private static Vector2 Mower(LiveProgram game) => Play.Parse(game.Latest("dev: play")!).Mower;

    /// <summary>Presses on the joystick and steers, from the log's reports, until no flower is left.</summary>
    private static void DriveOverTheFlowers(LiveProgram game, Vector2 stick)
    {
        game.PointTo(stick);
        Thread.Sleep(60);
        game.Press();
        var limit = Stopwatch.StartNew();
        var pressed = Stopwatch.StartNew();
        Vector2 last = stick;
        var start = Play.Parse(game.Latest("dev: play")!).Mower;
        while (true)
        {
            var now = Play.Parse(game.Latest("dev: play")!);
            if (now.Flowers.Count == 0 || game.Latest("dev: state")!.StartsWith("dev: state GameFailed", StringComparison.Ordinal)) break;
            if (limit.Elapsed > TimeSpan.FromSeconds(40)) throw new TimeoutException($"the flowers were not reached\n{game.Transcript()}");
            // A press that landed while the guide's last page was still leaving did not take the joystick: as a person would, press again.
            if (now.Mower == start && pressed.Elapsed > TimeSpan.FromSeconds(2))
            {
                game.Lift();
                game.PointTo(last = stick);
                Thread.Sleep(60);
                game.Press();
                pressed.Restart();
                continue;
            }

            var target = now.Flowers.MinBy(f => Vector2.Distance(f, now.Mower));
            var way = target - now.Mower;
            float distance = way.Length();
            // Screen right is world +x and screen up world +z; slower when close, so the log keeps up.
            float reach = distance > 1f ? 70f : 35f;
            var to = stick + Vector2.Normalize(way) * reach;
            if (Vector2.Distance(to, last) >= 2f)
            {
                game.PointTo(to);
                last = to;
            }
            Thread.Sleep(25);
        }
        game.Lift();
    }

    private static string Buttons(LiveProgram game) => game.Latest("dev: buttons") ?? "";

    private static string State(LiveProgram game) => game.Latest("dev: state") ?? "";

    /// <summary>One "dev: play" line: the mower and the flowers (world x, z) and the joystick (screen).</summary>
    private sealed record Play(Vector2 Mower, Vector2 Joystick, List<Vector2> Flowers)
    {
        public static Play Parse(string line)
        {
            // dev: play mower X,Z joystick X,Y flowers X,Z X,Z ...
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int flowers = Array.IndexOf(words, "flowers");
            return new Play(Point(words[Array.IndexOf(words, "mower") + 1]), Point(words[Array.IndexOf(words, "joystick") + 1]),
                words.Skip(flowers + 1).Select(Point).ToList());
        }

        public static Vector2 Point(string text)
        {
            var parts = text.Split(',');
            return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }
}
