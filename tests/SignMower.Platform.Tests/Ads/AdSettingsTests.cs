
/*
 * Checks how advert settings are parsed from JSON, overridden by environment variables and
 * validated. The Parse helper feeds AdSettings a dictionary in place of the process environment
 * and gathers the reported lines, so a test sees both the settings and the complaints. Bad values
 * reach the parser mostly as overrides of the well-formed File, which shows that one bad value
 * costs one line and one setting while the rest still loads.
 */
namespace SignMower.Platform.Tests.Ads;

public sealed class AdSettingsTests
{
    private const string File = """{"AdAppId":"1234567","AdAppName":"SignMower","RewardVideoCodeId":"900000001","FullScreenVideoCodeId":"900000002"}""";

    /// <summary>
    /// A name missing from the dictionary, or no dictionary at all, gives null, which leaves the
    /// value from the JSON in force.
    /// </summary>
    private static (AdSettings Settings, List<string> Lines) Parse(string json, Dictionary<string, string>? env = null)
    {
        var lines = new List<string>();
        var settings = AdSettings.Parse(json, name => env?.GetValueOrDefault(name), lines.Add);
        return (settings, lines);
    }

    [Fact]
    public void WellFormedSettingsAreReadAsTheyStand()
    {
        var (settings, lines) = Parse(File);
        Assert.Empty(lines);
        Assert.Equal("1234567", settings.AppId);
        Assert.Equal("SignMower", settings.AppName);
        Assert.Equal("900000001", settings.Placement("RewardVideoCodeId"));
        // An unknown placement name gives an empty string, not an exception.
        Assert.Equal("", settings.Placement("SplashCodeIdOther"));
    }

    [Fact]
    public void AnEnvironmentVariableOverridesItsSetting()
    {
        // The variable's name is the prefix followed by the setting's name exactly as the JSON
        // spells it.
        var (settings, lines) = Parse(File, new() { ["SIGNMOWER_AD_RewardVideoCodeId"] = "911111111", ["SIGNMOWER_AD_AdAppName"] = "Other" });
        Assert.Empty(lines);
        Assert.Equal("911111111", settings.Placement("RewardVideoCodeId"));
        Assert.Equal("Other", settings.AppName);
    }

    [Theory]
    [InlineData("RewardVideoCodeId", "90000001", "must be nine digits")]
    [InlineData("RewardVideoCodeId", "9000000011", "must be nine digits")]
    [InlineData("RewardVideoCodeId", "90000000x", "must be nine digits")]
    [InlineData("AdAppId", "123456", "must be seven digits")]
    [InlineData("AdAppName", "  ", "must not be empty")]
    public void AMalformedValueIsOneClearLineAndIsLeftOut(string name, string value, string problem)
    {
        var (settings, lines) = Parse(File, new() { ["SIGNMOWER_AD_" + name] = value });
        var line = Assert.Single(lines);
        Assert.Contains(name, line);
        Assert.Contains(problem, line);
        Assert.Contains($"'{value}'", line);
        // The setting is gone altogether. File holds a good value for it, but a refused override
        // does not fall back to that value.
        Assert.DoesNotContain(name, settings.Names);
        Assert.Equal("900000002", settings.Placement("FullScreenVideoCodeId"));
    }

    [Theory]
    [InlineData("RewardVideoCodeId", "900000001\n", "must be nine digits", "'900000001\\u000a'")]
    [InlineData("RewardVideoCodeId", "900000001\r\n", "must be nine digits", "'900000001\\u000d\\u000a'")]
    [InlineData("AdAppId", "1234567\n", "must be seven digits", "'1234567\\u000a'")]
    public void AnIdWithALineEndAfterItIsRefusedAndTheLineShowsTheLineEnd(string name, string value, string problem, string shown)
    {
        var (settings, lines) = Parse(File, new() { ["SIGNMOWER_AD_" + name] = value });
        var line = Assert.Single(lines);
        Assert.Contains(problem, line);
        Assert.Contains(shown, line);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain(name, settings.Names);
    }

    [Fact]
    public void AHugeValueIsCutShortInItsLine()
    {
        string huge = new('7', 100_000);
        var (_, lines) = Parse(File, new() { ["SIGNMOWER_AD_RewardVideoCodeId"] = huge });
        var line = Assert.Single(lines);
        Assert.True(line.Length < 200, $"a line of {line.Length} characters");
        // Only the first 40 characters are quoted, followed by the full length, which keeps the
        // line under 200 characters.
        Assert.Contains("'" + huge[..40] + "'… (100000 characters)", line);
    }

    /// <summary>
    /// Text that is not JSON and valid JSON that is an array end the same way: one line, no
    /// settings, no exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void AFileThatIsNoObjectLoadsNothingAndSaysSo(string json)
    {
        var (settings, lines) = Parse(json);
        Assert.Single(lines);
        Assert.Empty(settings.Names);
    }
}
