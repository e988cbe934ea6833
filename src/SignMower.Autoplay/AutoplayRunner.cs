
namespace SignMower.Autoplay;

/// <summary>
/// Plays a number of levels one after the other from the start screen on, with the bot, printing one
/// line per level and a total; the exit code is 0 when every level was won and saved.
/// </summary>
public sealed class AutoplayRunner
{
    private readonly Engine engine;
    private readonly Func<bool> step;
    private readonly TextWriter output;

    /// <param name="engine">A booted game.</param>
    /// <param name="step">Runs one frame; false when the frames have to stop (the window closed, say).</param>
    /// <param name="output">Where the lines go.</param>
    public AutoplayRunner(Engine engine, Func<bool> step, TextWriter output)
    {
        this.engine = engine;
        this.step = step;
        this.output = output;
    }

    /// <summary>A runner stepping a headless host.</summary>
    public static AutoplayRunner Headless(HeadlessHost host, TextWriter output) =>
        new(host.Engine, () => { host.Step(); return true; }, output);

    public AutoplayMode Mode { get; init; } = AutoplayMode.AvoidFlowers;

    public int FrameBudget { get; init; } = AutoplayBot.DefaultFrameBudget;

    public int StartScreenPause { get; init; } = AutoplayBot.DefaultStartScreenPause;

    /// <summary>Given the frames run, text for the end of the summary line (the host's timing, say).</summary>
    public Func<int, string>? SummaryTail { get; init; }

    /// <summary>Called after each frame with the bot that is playing (for measurements).</summary>
    public Action<AutoplayBot>? AfterFrame { get; init; }

    public IReadOnlyList<LevelOutcome> Outcomes => outcomes;

    private readonly List<LevelOutcome> outcomes = new();

    /// <summary>Plays <paramref name="levels"/> levels and returns the exit code.</summary>
    public int Run(int levels)
    {
        int won = 0, lost = 0, unsaved = 0, frames = 0;
        for (int i = 0; i < levels; i++)
        {
            var bot = new AutoplayBot(engine, Mode, FrameBudget, StartScreenPause);
            bool stopped = false;
            while (!bot.IsFinished)
            {
                bot.BeforeFrame();
                if (bot.IsFinished) break;
                if (!step())
                {
                    stopped = true;
                    break;
                }
                frames++;
                AfterFrame?.Invoke(bot);
            }

            if (bot.Outcome is { } outcome)
            {
                outcomes.Add(outcome);
                output.WriteLine(outcome.ToString());
                if (!outcome.Won) lost++;
                else if (outcome.Saved) won++;
                else unsaved++;
            }
            if (stopped)
            {
                output.WriteLine("autoplay: stopped: the frames ended");
                break;
            }
            if (!bot.CanContinue)
            {
                if (bot.Outcome is null) lost++;
                output.WriteLine($"autoplay: stopped{(bot.Level > 0 ? $" at level {bot.Level}" : "")}: {bot.Problem ?? "no way on"}");
                break;
            }
        }
        output.WriteLine($"autoplay: {won} won, {lost} lost{(unsaved > 0 ? $", {unsaved} won but not saved" : "")}{SummaryTail?.Invoke(frames)}");
        return won == levels && lost == 0 ? 0 : 1;
    }
}
