using SignMower.Platform.Tests.Scene;

namespace SignMower.Platform.Tests.Runtime;

/// <summary>Methods for CallLater to call by name; each writes "Object.Method" and the frame it ran in.</summary>
internal sealed class Bell : BellBase
{
    public List<int> frames = [];

    private void Ring(string what)
    {
        frames.Add(Clock.FrameNumber);
        Journal.Write($"{Name}.{what}");
    }

    public void Public() => Ring(nameof(Public));
    private void Private() => Ring(nameof(Private));
    private void First() => Ring(nameof(First));
    private void Second() => Ring(nameof(Second));
    private void Third() => Ring(nameof(Third));
    private void Fourth() => Ring(nameof(Fourth));

    /// <summary>Only CallLater calls it; it schedules the next ring from inside a scheduled call.</summary>
    private void Again()
    {
        Ring(nameof(Again));
        CallLater(nameof(Public), 0f);
    }
}
