/*
 * Checks that actions given to the ad client's Post wait for Host.Step, which runs them in the
 * order posted. The journal shows where in the frame they ran.
 */
using SignMower.Platform.Tests.Runtime;
using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Ads;

public sealed class AdClientTests : EngineTest
{
    [Fact]
    public void QueuedCallbacksRunOnTheMainThreadAfterTheInputAndBeforeAnyFirstFrame()
    {
        Engine.System<ProbeSystem>();
        var a = Recorded("A");
        var client = Engine.Ads.Client;
        var worker = new Thread(() => client.Post(() => Journal.Write("Ads.Callback")));
        worker.Start();
        // Joining makes sure the callback is queued before the step, so the order does not depend
        // on thread timing.
        worker.Join();
        // Posted from within the frame's update, after the queue was run, so it waits for the next
        // step.
        a.onUpdate = _ => client.Post(() => Journal.Write("Ads.Later"));
        Journal.Lines.Clear();

        Host.Step();
        Assert.StartsWith("Sys.Input Ads.Callback A.OnFirstFrame", Journal.Text);
        Assert.DoesNotContain("Ads.Later", Journal.Text);

        Journal.Lines.Clear();
        Host.Step();
        Assert.StartsWith("Sys.Input Ads.Later ", Journal.Text);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var client = Engine.Ads.Client;
        var ran = new List<int>();
        client.Post(() => ran.Add(1));
        client.Post(() => throw new InvalidOperationException("boom"));
        client.Post(() => ran.Add(3));

        Host.Step();

        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.Contains(Engine.Log.Errors, e => e.Contains("boom"));
    }
}
