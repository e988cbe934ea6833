using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// The game's analytics events, each with its properties as the exact JSON text the analytics service
/// expects (no spaces). Sent and forgotten: nothing in the game reads them back.
/// </summary>
public static class AnalyticsEvents
{
    public const string StoreAddCoins150 = "StoreAddCoins150";
    public const string StoreModelUnlock = "StoreModelUnlock";
    public const string GameFailedContinue = "GameFailedContinue";
    public const string GameJumpLevel = "GameJumpLevel";
    public const string GameCoinsX3 = "GameCoinsX3";
    public const string GameUnlcokSkin = "GameUnlcokSkin";

    /// <summary>A rewarded-advert button was pressed at <paramref name="location"/> (one of the constants above), whatever the advert did.</summary>
    public static void ADClick(string location) =>
        Analytics.Sdk.Track("#ADClick", "{\"#AD_ShowLocation\":\"" + location + "\"}");

    /// <summary>The player retried level <paramref name="unlockLevel"/> after losing all lives; the number goes as a JSON string.</summary>
    public static void LevelFailed(int unlockLevel) =>
        Analytics.Sdk.Track("#LevelFailed", "{\"#FailedLevel\":\"" + unlockLevel.ToString(CultureInfo.InvariantCulture) + "\"}");

    /// <summary>The highest level completed, as a device property: <paramref name="unlockLevel"/> − 1, a JSON number.</summary>
    public static void HighestLevel(int unlockLevel) =>
        Analytics.Sdk.UpdateDeviceProperties("{\"#highest_level_record\":" + (unlockLevel - 1).ToString(CultureInfo.InvariantCulture) + "}");
}
