namespace SignMower.Platform.Ads;

/// <summary>
/// The SDK's client layer: callbacks from the network side are queued here under a lock, from any
/// thread, and run on the main thread when the frame loop drains the queue.
/// </summary>
public sealed class AdClient
{
    private readonly object gate = new();
    private readonly LogBook log;
    private List<Action> queue = new();

    internal AdClient(LogBook log) => this.log = log;

    public int Queued { get { lock (gate) return queue.Count; } }

    public void Post(Action callback)
    {
        lock (gate) queue.Add(callback);
    }

    /// <summary>Runs what was queued before the call, oldest first; callbacks queued meanwhile wait for the next drain.</summary>
    public void Drain()
    {
        List<Action> due;
        lock (gate)
        {
            if (queue.Count == 0) return;
            due = queue;
            queue = new List<Action>();
        }
        foreach (var callback in due)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                // A listener that throws must not take the frame, or the other callbacks, with it.
                log.Error($"advert callback {callback.Method.Name} threw {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
