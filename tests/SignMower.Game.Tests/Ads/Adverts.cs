
namespace SignMower.Game.Tests;

/// <summary>Waits for the advert service of a booted game to hold its first two adverts.</summary>
public static class Adverts
{
    public static SimulatedAdNetwork Network(this GameRun run) => run.Engine.Ads.Network;

    /// <summary>Lets the SDK's initialisation thread finish, then runs frames until both videos arrived.</summary>
    public static void WaitLoaded(this GameRun run)
    {
        run.Host.RunUntil(() => run.Engine.Ads.InitialisationThread is not null, 10);
        Assert.True(run.Engine.Ads.InitialisationThread!.Join(TimeSpan.FromSeconds(10)), "the SDK never finished initialising");
        Assert.True(run.Host.RunUntil(() => AdsManager.Instance.rewardAd is not null && AdsManager.Instance.fullScreenVideoAd is not null, 120),
            "the first adverts never arrived");
    }
}
