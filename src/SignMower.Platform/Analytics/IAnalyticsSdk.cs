namespace SignMower.Platform;

/// <summary>The analytics SDK as the game calls it.</summary>
public interface IAnalyticsSdk
{
    void Init(string clientId, string channel, string version, bool chinaRegion);
    void SetUserId(string userId);
    void Track(string eventName, IReadOnlyDictionary<string, object> properties);
    void UpdateDeviceProperties(IReadOnlyDictionary<string, object> properties);
}
