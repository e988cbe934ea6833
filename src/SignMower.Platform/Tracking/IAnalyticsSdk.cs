namespace SignMower.Platform.Tracking;

/// <summary>The analytics SDK as the game calls it. Properties arrive as the text of a JSON object that the game built.</summary>
public interface IAnalyticsSdk
{
    void Init(string clientId, string channel, string version, bool chinaRegion);
    void SetUserId(string userId);
    void Track(string eventName, string properties);
    void UpdateDeviceProperties(string properties);
}
