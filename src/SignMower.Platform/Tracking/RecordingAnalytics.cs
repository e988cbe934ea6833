/*
 * Appends an AnalyticsCall to one in-memory list for each SDK call, naming the method through
 * nameof and keeping the arguments in parameter order.
 */
namespace SignMower.Platform.Tracking;

/// <summary>An analytics SDK that only remembers what it was asked, in order.</summary>
public sealed class RecordingAnalytics : IAnalyticsSdk
{
    private readonly List<AnalyticsCall> calls = new();

    /// <summary>
    /// Hands out the live list, not a copy: a reference taken earlier also shows later calls, and a
    /// call recorded during a foreach makes it throw.
    /// </summary>
    public IReadOnlyList<AnalyticsCall> Calls => calls;

    public void Init(string clientId, string channel, string version, bool chinaRegion) =>
        calls.Add(new AnalyticsCall(nameof(Init), new object[] { clientId, channel, version, chinaRegion }));

    public void SetUserId(string userId) => calls.Add(new AnalyticsCall(nameof(SetUserId), new object[] { userId }));

    public void Track(string eventName, string properties) =>
        calls.Add(new AnalyticsCall(nameof(Track), new object[] { eventName, properties }));

    public void UpdateDeviceProperties(string properties) =>
        calls.Add(new AnalyticsCall(nameof(UpdateDeviceProperties), new object[] { properties }));
}
