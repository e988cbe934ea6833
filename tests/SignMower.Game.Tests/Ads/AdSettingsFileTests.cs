/*
 * Checks the shipped advert settings file, and what one bad placement id does to a running game.
 * The first test parses the default file and asks for each placement by name. The second applies
 * an altered temporary copy as the game starts, then waits for both video loads to be answered.
 */
using SignMower.Content;

namespace SignMower.Game.Tests.Ads;

public class AdSettingsFileTests
{
    [Fact]
    public void TheShippedFileHoldsEveryPlacementTheServiceAsksFor()
    {
        var lines = new List<string>();
        // The lookup answers null for each name, so the values have to come from the file's text.
        // Complaints are collected in lines, which must stay empty.
        var settings = AdSettings.Parse(File.ReadAllText(AdSettingsFile.DefaultPath), _ => null, lines.Add);
        Assert.Empty(lines);
        Assert.Matches("^[0-9]{7}$", settings.AppId);
        Assert.NotEmpty(settings.AppName);
        foreach (var name in new[]
        {
            "RewardVideoCodeId", "ExpressRewardCodeIdOrientation1", "ExpressRewardCodeIdOther", "ExpressFullScreenVideoCodeId",
            "FullScreenVideoCodeId", "ExpressBannerCodeId", "ExpressInterstitialCodeId", "ExpressFeedCodeId", "NativeBannerCodeId",
            "NativeIntersititialCodeId", "SplashCodeIdOrientation1", "SplashCodeIdOther", "ExpressSplashCodeIdOrientation1", "ExpressSplashCodeIdOther",
        })
            Assert.Matches("^[0-9]{9}$", settings.Placement(name));
    }

    [Fact]
    public void AMalformedPlacementIsOneLogLineAndOnlyItsKindStaysUnloaded()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ads-{Guid.NewGuid():N}.json");
        // Dropping the last digit leaves eight, which breaks the nine-digit rule for the rewarded
        // video alone; the full-screen video must still load.
        File.WriteAllText(path, File.ReadAllText(AdSettingsFile.DefaultPath).Replace("\"948201001\"", "\"94820100\"", StringComparison.Ordinal));
        try
        {
            var run = GameRun.Start((store, engine) => AdSettingsFile.Apply(engine, path));
            run.Step();
            Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)));
            run.Settle();

            Assert.Single(run.ErrorLines(), l => l.StartsWith("advert settings: RewardVideoCodeId must be nine digits, not '94820100'", StringComparison.Ordinal));
            Assert.Contains("OnRewardError: placement id is not nine digits", run.ErrorLines());
            Assert.Null(AdsManager.Instance.rewardAd);
            Assert.NotNull(AdsManager.Instance.fullScreenVideoAd);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
