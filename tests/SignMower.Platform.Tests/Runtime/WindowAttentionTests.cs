/*
 * Tests how the window's state, meaning minimised, focused and in play, becomes a decision for one
 * turn of the host's loop, and what that decision does to engine time. Loop stands in for the
 * host: it asks the shared WindowAttention for a turn and passes the turn's own length to the
 * engine only when the turn runs it. The WindowAttention keeps a hold from one call to the next,
 * so the order of calls inside a test matters.
 */
using System.Numerics;
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class WindowAttentionTests : EngineTest
{
    private readonly WindowAttention attention = new();

    [Theory]
    // minimised, focused, in play -> draws, runs the engine, paused sign, frame rate, sleep
    [InlineData(false, true, false, true, true, false, 60, 0)]
    [InlineData(false, true, true, true, true, false, 60, 0)]
    [InlineData(false, false, false, true, true, false, WindowAttention.UnfocusedFrameRate, 0)]
    [InlineData(false, false, true, true, false, true, WindowAttention.UnfocusedFrameRate, 0)]
    [InlineData(true, false, false, false, false, false, WindowAttention.UnfocusedFrameRate, WindowAttention.MinimisedSleepMilliseconds)]
    [InlineData(true, false, true, false, false, true, WindowAttention.UnfocusedFrameRate, WindowAttention.MinimisedSleepMilliseconds)]
    public void TheWindowStateDecidesWhatATurnOfTheLoopDoes(bool minimised, bool focused, bool inPlay, bool draws, bool runs, bool paused, int rate, int sleep)
    {
        // Each row makes the first call on a fresh instance, so no earlier hold can colour the
        // answer.
        var turn = attention.Next(minimised, focused, inPlay, 60, 1f / 60f);

        Assert.Equal((draws, runs, paused, rate, sleep), (turn.Draws, turn.RunsEngine, turn.ShowsPaused, turn.FrameRate, turn.SleepMilliseconds));
    }

    [Fact]
    public void AHeldGameStandsStillAndResumesWithAnOrdinaryFrame()
    {
        var mover = Make("Mover");
        mover.Transform.MoveTo(new Vector3(10, 0, 0), 2f);
        var bell = Make("Bell").Add<Bell>();
        bell.CallLater(nameof(Bell.Public), 0.5f);
        Loop(focused: true, inPlay: true, turns: 6, realSeconds: 1f / 60f);
        // Six turns make 0.1 s, so the 2 s move and the 0.5 s call are both still pending when
        // this snapshot is taken.
        var before = (Engine.Clock.Seconds, Engine.Clock.FrameNumber, mover.Transform.Position);

        // A whole minute away, drawn at five frames a second.
        Loop(focused: false, inPlay: true, turns: 300, realSeconds: 0.2f);

        Assert.True(attention.IsHolding);
        Assert.Equal(before, (Engine.Clock.Seconds, Engine.Clock.FrameNumber, mover.Transform.Position));
        Assert.Empty(bell.frames);

        // Back: the first frame is an ordinary one, however long the last real frame was.
        Loop(focused: true, inPlay: true, turns: 1, realSeconds: 0.2f);

        Assert.False(attention.IsHolding);
        // The clock gains 1/60 s although the real turn took 0.2 s.
        Assert.Equal(before.Seconds + 1f / 60f, Engine.Clock.Seconds, 4);
        // Engine time reaches about 0.1 + 0.017 + 0.5 = 0.62 s, past the 0.5 s delay, so the held
        // call rings once.
        Loop(focused: true, inPlay: true, turns: 30, realSeconds: 1f / 60f);
        Assert.Single(bell.frames);
    }

    [Fact]
    public void AHoldLastsUntilTheFocusIsBackEvenIfPlayEndsMeanwhile()
    {
        attention.Next(false, false, true, 60, 1f / 60f);

        // On a fresh instance these arguments would run the engine; here the hold begun by the
        // first call wins.
        var turn = attention.Next(false, false, false, 60, 1f / 60f);

        Assert.False(turn.RunsEngine);
        Assert.True(turn.ShowsPaused);
    }

    [Fact]
    public void AMenuWithoutTheFocusKeepsRunningAtTheRealFrameLength()
    {
        Loop(focused: false, inPlay: false, turns: 5, realSeconds: 0.2f);

        Assert.Equal(5, Engine.Clock.FrameNumber);
        // Five turns of 0.2 s give 1 s, so outside play a long frame is passed on whole.
        Assert.Equal(1f, Engine.Clock.Seconds, 4);
    }

    /// <summary>The window host's loop over the headless engine, as the desktop runs it.</summary>
    private void Loop(bool focused, bool inPlay, int turns, float realSeconds)
    {
        for (int i = 0; i < turns; i++)
        {
            var turn = attention.Next(minimised: false, focused, inPlay, 60, realSeconds);
            if (turn.RunsEngine) Engine.Frame(turn.EngineSeconds);
        }
    }
}
