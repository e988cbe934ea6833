namespace SignMower.Game;

/// <summary>What a coin payment or a confirmed rewarded advert stands for.</summary>
public enum EconomicSystem
{
    levelReword_UP01 = 0,
    levelReword_UP02 = 1,
    levelReword_UP03 = 2,
    ADVideoReward_UP01 = 3,
    ADVideoReward_UP02 = 4,
    ADVideoReward_UP03 = 5,
    ADVideoRewards_Store = 6,
    JumpLevel = 7,
    UnlcokSkin = 8,
    UnlockModel = 9,
    ContinueLevel = 10,
}
