/*
 * Checks the analytics sink that writes one JSON object per line, and how consent, held events and
 * write failures affect it. Each test works in a temporary folder, tracks events, disposes the
 * sink and only then reads the file or the complaints, since disposing finishes the writing.
 */
using System.Text.Json;

namespace SignMower.Platform.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests
{
    /// <summary>
    /// Clone gives each element a life independent of the JsonDocument it was parsed from.
    /// </summary>
    private static List<JsonElement> Lines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void EventsAreLinesOfTimeEventAndPropertiesText()
    {
        using var folder = new TempFolder();
        var sdk = new JsonLinesAnalytics(folder.Path, () => true, _ => { });
        sdk.Track("#ADClick", """{"#AD_ShowLocation":"GameCoinsX3"}""");
        sdk.UpdateDeviceProperties("""{"#highest_level_record":6}""");
        sdk.Dispose();

        var lines = Lines(folder.Combine(JsonLinesAnalytics.FileName));
        Assert.Equal(2, lines.Count);
        Assert.Equal("#ADClick", lines[0].GetProperty("event").GetString());
        // The properties are stored as a string holding JSON, not as a nested object, so the text
        // comes back unchanged.
        Assert.Equal("""{"#AD_ShowLocation":"GameCoinsX3"}""", lines[0].GetProperty("properties").GetString());
        Assert.True(DateTime.TryParse(lines[0].GetProperty("time").GetString(), out _));
        Assert.Equal(JsonLinesAnalytics.DevicePropertiesEvent, lines[1].GetProperty("event").GetString());
    }

    [Fact]
    public void EventsBeforeConsentAreHeldAndWrittenOldestFirstOnceItCame()
    {
        using var folder = new TempFolder();
        bool consent = false;
        var sdk = new JsonLinesAnalytics(folder.Path, () => consent, _ => { });
        sdk.Track("first", "{}");
        sdk.Track("second", "{}");
        Assert.Equal(2, sdk.Held);
        // Passes when the file is missing and also when it exists but is empty.
        Assert.False(File.Exists(sdk.Path) && File.ReadAllText(sdk.Path).Length > 0);

        // The sink asks the delegate, which reads this local, so the change needs no further call
        // to announce it.
        consent = true;
        sdk.Track("third", "{}");
        sdk.Dispose();

        Assert.Equal(0, sdk.Held);
        Assert.Equal(new[] { "first", "second", "third" }, Lines(sdk.Path).Select(l => l.GetProperty("event").GetString()));
    }

    [Fact]
    public void WithoutConsentNothingIsEverWritten()
    {
        using var folder = new TempFolder();
        var sdk = new JsonLinesAnalytics(folder.Path, () => false, _ => { });
        sdk.Track("held", "{}");
        // Disposing does not write out events that are still held for consent.
        sdk.Dispose();
        Assert.False(File.Exists(sdk.Path));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsOneLineAndTheCallsGoOn()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: it can never be opened for writing.
        Directory.CreateDirectory(folder.Combine(JsonLinesAnalytics.FileName));
        var complaints = new List<string>();
        // The lock allows for the complaint coming from another thread.
        var sdk = new JsonLinesAnalytics(folder.Path, () => true, line => { lock (complaints) complaints.Add(line); });
        // Ten failing events must still give a single complaint.
        for (int i = 0; i < 10; i++) sdk.Track("e", "{}");
        sdk.Dispose();

        var line = Assert.Single(complaints);
        Assert.Contains("cannot write", line);
    }
}
