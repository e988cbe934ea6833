
namespace SignMower.Platform.Tracking;

/// <summary>The analytics SDK of the running engine.</summary>
public static class Analytics
{
    public static IAnalyticsSdk Sdk => Engine.RequireCurrent().AnalyticsSdk;
}
