namespace SignMower.Game.Tests;

/// <summary>What each economic action pays, as the win screen's fixed labels and the store's "+300" say.</summary>
public static class Rewards
{
    public static TheoryData<EconomicSystem, int> Paid => new()
    {
        // The win screen's labels: "+20/+50/+80" plain, "+60/+150/+240" through the advert.
        { EconomicSystem.levelReword_UP01, 20 },
        { EconomicSystem.levelReword_UP02, 50 },
        { EconomicSystem.levelReword_UP03, 80 },
        { EconomicSystem.ADVideoReward_UP01, 60 },
        { EconomicSystem.ADVideoReward_UP02, 150 },
        { EconomicSystem.ADVideoReward_UP03, 240 },
        { EconomicSystem.ADVideoRewards_Store, 300 },
        { EconomicSystem.JumpLevel, 0 },
        { EconomicSystem.UnlcokSkin, 0 },
        { EconomicSystem.UnlockModel, 0 },
        { EconomicSystem.ContinueLevel, 0 },
    };

    /// <summary>The table, and an action the game does not know, which pays nothing.</summary>
    public static TheoryData<EconomicSystem, int> PaidWithUnknown
    {
        get
        {
            var data = Paid;
            data.Add((EconomicSystem)42, 0);
            return data;
        }
    }
}
