/*
 * Checks when CallLater runs a method given by name, which methods it can reach, and what makes it
 * drop or refuse a call. Each test gets a new Bell that has lived through frame 1, so a call made
 * in the test body runs in frame 2 at the earliest. Bell notes the frame number and writes to the
 * Journal, which give the tests the time and the order of the calls.
 */
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

public sealed class InvokeTests : EngineTest
{
    private readonly Bell bell;

    public InvokeTests() : base(frameTime: 0.05f)
    {
        bell = Make("Bell").Add<Bell>();
        Host.Step();
    }

    // Scheduled after frame 1 (t = 0.05) with frames of 0.05 s; delays stay off frame boundaries.
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.01f, 2)]
    [InlineData(0.12f, 4)]
    [InlineData(0.26f, 7)]
    [InlineData(1.01f, 22)]
    public void CallLaterRunsInTheFirstFrameItsDelayHasPassed(float delay, int frame)
    {
        // For 0.12 the call is due at 0.05 + 0.12 = 0.17 s; frame 3 ends at 0.15 and frame 4 at
        // 0.20, so it runs in frame 4.
        bell.CallLater(nameof(Bell.Public), delay);

        // This stops one frame short of the expected one; the five frames after it would also show
        // a second ring.
        Host.Step(frame - 2);
        Assert.Empty(bell.frames);
        Host.Step(5);
        Assert.Equal([frame], bell.frames);
    }

    [Fact]
    public void SeveralInvokesRunInDueOrderAndTiesInCallOrder()
    {
        bell.CallLater("Third", 0.3f);
        bell.CallLater("First", 0.1f);
        bell.CallLater("Fourth", 0.3f);
        bell.CallLater("Second", 0.2f);

        // One frame of 0.32 s passes all four delays, so the order cannot come from running in
        // different frames.
        Host.FrameTime = 0.32f;
        Host.Step();

        Assert.Equal("Bell.First Bell.Second Bell.Third Bell.Fourth", Journal.Text);
        Assert.Equal(0, Engine.PendingCalls);
    }

    [Fact]
    public void AnInvokeMadeByAnInvokedCallWaitsForTheNextFrame()
    {
        bell.CallLater("Again", 0f);
        Host.Step(2);
        Assert.Equal([2, 3], bell.frames);
    }

    /// <summary>
    /// Inherited is private to BellBase, so a search of Bell's own methods would not find it.
    /// </summary>
    [Theory]
    [InlineData("Public")]
    [InlineData("Private")]
    [InlineData("Inherited")]
    public void CallLaterReachesPublicPrivateAndInheritedMethods(string method)
    {
        bell.CallLater(method, 0f);
        Host.Step();
        Assert.Equal($"Bell.{method}", Journal.Text);
        Assert.Empty(Engine.Log.Errors);
    }

    [Theory]
    [InlineData("Destroy object")]
    [InlineData("Destroy component")]
    [InlineData("DestroyNow object")]
    [InlineData("Destroy object later")]
    public void CallLaterIsDroppedWhenItsComponentIsDestroyed(string how)
    {
        bell.CallLater(nameof(Bell.Public), 0.1f);
        switch (how)
        {
            case "Destroy object": EngineObject.Destroy(bell.SceneObject); break;
            case "Destroy component": EngineObject.Destroy(bell); break;
            case "DestroyNow object": EngineObject.DestroyNow(bell.SceneObject); break;
            // This destroy falls due at 0.07 s, in frame 2, ahead of the call due at 0.15 s.
            default: EngineObject.Destroy(bell.SceneObject, 0.02f); break;
        }

        Host.Step(10);

        Assert.Empty(bell.frames);
        Assert.Empty(Engine.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CallLaterStillRunsOnAComponentThatStoppedRunning(bool deactivate)
    {
        bell.CallLater(nameof(Bell.Public), 0f);
        if (deactivate) bell.SceneObject.IsActive = false;
        else bell.Enabled = false;
        Host.Step();
        Assert.Equal([2], bell.frames);
    }

    /// <summary>
    /// Ring exists but takes an argument, so it counts as unknown like a name that no method has.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("Ring")]
    [InlineData("")]
    public void CallLaterOfAnUnknownMethodLogsAnError(string method)
    {
        bell.CallLater(method, 0f);
        Host.Step();

        var error = Assert.Single(Engine.Log.Errors);
        Assert.Contains($"'{method}'", error, StringComparison.Ordinal);
        Assert.Contains("Bell", error, StringComparison.Ordinal);
        Assert.Empty(bell.frames);
    }
}
