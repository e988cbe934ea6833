
/*
 * Checks the method, event name and exact JSON that analytics events hand to the SDK. Each test
 * boots a game, sends one event and compares the last recorded call, so nothing else may be sent
 * between the event and the call to Last.
 */
namespace SignMower.Game.Tests.Ads;

public class AnalyticsEventsTests
{
    /// <summary>
    /// Track carries the event name first and the JSON second. Another method has its JSON as the
    /// first argument, so it is returned with an empty event name.
    /// </summary>
    private static (string Method, string Event, string Properties) Last(GameRun run)
    {
        var call = ((RecordingAnalytics)run.Engine.AnalyticsSdk).Calls[^1];
        return call.Method == nameof(IAnalyticsSdk.Track)
            ? (call.Method, (string)call.Arguments[0], (string)call.Arguments[1])
            : (call.Method, "", (string)call.Arguments[0]);
    }

    [Theory]
    [InlineData(AnalyticsEvents.StoreAddCoins150, """{"#AD_ShowLocation":"StoreAddCoins150"}""")]
    [InlineData(AnalyticsEvents.StoreModelUnlock, """{"#AD_ShowLocation":"StoreModelUnlock"}""")]
    [InlineData(AnalyticsEvents.GameFailedContinue, """{"#AD_ShowLocation":"GameFailedContinue"}""")]
    [InlineData(AnalyticsEvents.GameJumpLevel, """{"#AD_ShowLocation":"GameJumpLevel"}""")]
    [InlineData(AnalyticsEvents.GameCoinsX3, """{"#AD_ShowLocation":"GameCoinsX3"}""")]
    [InlineData(AnalyticsEvents.GameUnlcokSkin, """{"#AD_ShowLocation":"GameUnlcokSkin"}""")]
    public void AnAdvertButtonSendsItsLocation(string location, string properties)
    {
        var run = AdRun.Boot();
        AnalyticsEvents.ADClick(location);
        Assert.Equal(("Track", "#ADClick", properties), Last(run));
    }

    [Fact]
    public void ARetrySendsTheLevelAsAJsonString()
    {
        var run = AdRun.Boot();
        AnalyticsEvents.LevelFailed(12);
        // The level is quoted, "12", unlike the bare number that HighestLevel sends.
        Assert.Equal(("Track", "#LevelFailed", """{"#FailedLevel":"12"}"""), Last(run));
    }

    /// <summary>
    /// The record is one below the unlocked level: 1 gives 0 and 7 gives 6.
    /// </summary>
    [Theory]
    [InlineData(1, """{"#highest_level_record":0}""")]
    [InlineData(7, """{"#highest_level_record":6}""")]
    public void TheHighestLevelGoesAsADeviceNumber(int unlockLevel, string properties)
    {
        var run = AdRun.Boot();
        AnalyticsEvents.HighestLevel(unlockLevel);
        Assert.Equal(("UpdateDeviceProperties", "", properties), Last(run));
    }
}
