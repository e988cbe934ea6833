
namespace SignMower.Game;

/// <summary>
/// The one shared state record: the game state, the saved progress and coins, the reward settings,
/// the counters of the level in play and the hand-over fields between screens and advert callbacks.
/// Every part writes the fields directly. The stored coin balance is the truth; the field mirrors it.
/// </summary>
public class GameGlobaInfo
{
    public static GameGlobaInfo Instance { get; private set; } = null!;

    public GameStatc gameStatc = GameStatc.Playing;
    public int MowerType;
    public bool OnVibrate = true;
    public bool OnModelRotate = true;
    public bool UPDATESTATC;
    public bool UNLOCKADREWWRD;
    public int UnlockLevel;
    public int PlayerCoins;
    public int LevelRewards01;
    public int LevelRewards02;
    public int LevelRewards03;
    public int LevelRewardsAD01;
    public int LevelRewardsAD02;
    public int LevelRewardsAD03;
    public int PassTimesADShow;
    public int LevelTimesADShow;
    public int ADVideoRewards_Store;
    public int GrassIndex;
    public int SignIndex;
    public int map = 1;
    public float oilNum = 300;
    public int curLevel;
    public int playerScore;
    public int CollectionTagNum;
    public int CollectioncurNum;
    public int WeedsNum;
    public int WeedsCurNum;
    public float weedsProportion = 1;
    public int BadDestryed = 3;
    public bool enableMove;
    public EconomicSystem CurEconomic = EconomicSystem.levelReword_UP01;
    public bool ADCompleteStatus;
    public int StoreModelID = -1;

    /// <summary>Loads the saved progress, then publishes this record as <see cref="Instance"/>.</summary>
    public void OnInit()
    {
        InitLevelInfo();
        Instance = this;
    }

    private void InitLevelInfo()
    {
        SavedValueCheck.Run();
        UnlockLevel = Settings.ReadInt(SaveKeys.UnlockLevel, 1);
        PlayerCoins = Settings.ReadInt(SaveKeys.PlayerCoins, 0);
    }

    /// <summary>
    /// Pays the coins that an economic action names; the actions without coins do nothing here. What
    /// belongs with the payment (<paramref name="with"/>) is saved in the same write.
    /// </summary>
    public void EconomicDo(EconomicSystem ReWardType, SettingsBatch? with = null)
    {
        int? coins = ReWardType switch
        {
            EconomicSystem.levelReword_UP01 => LevelRewards01,
            EconomicSystem.levelReword_UP02 => LevelRewards02,
            EconomicSystem.levelReword_UP03 => LevelRewards03,
            EconomicSystem.ADVideoReward_UP01 => LevelRewardsAD01,
            EconomicSystem.ADVideoReward_UP02 => LevelRewardsAD02,
            EconomicSystem.ADVideoReward_UP03 => LevelRewardsAD03,
            EconomicSystem.ADVideoRewards_Store => ADVideoRewards_Store,
            _ => null,
        };
        if (coins is { } amount) AddCoins(amount, with);
        else if (with is not null) Settings.Write(with);
    }

    /// <summary>
    /// Spends coins on what they buy, in one save: a kill at any moment leaves the coins or the purchase,
    /// never neither. The callers check the balance first.
    /// </summary>
    public void Purchase(int num, SettingsBatch bought) => SpendCoins(num, bought);

    private void AddCoins(int addcoin, SettingsBatch? with) => SaveCoins((long)Settings.ReadInt(SaveKeys.PlayerCoins, 0) + addcoin, with);

    private void SpendCoins(int spendcoin, SettingsBatch bought) => SaveCoins((long)Settings.ReadInt(SaveKeys.PlayerCoins, 0) - spendcoin, bought);

    // The balance stops at the ends of a 32-bit number instead of wrapping round to the other sign.
    private void SaveCoins(long balance, SettingsBatch? with)
    {
        var batch = (with ?? new SettingsBatch()).Write(SaveKeys.PlayerCoins, (int)Math.Clamp(balance, int.MinValue, int.MaxValue));
        Settings.Write(batch);
        PlayerCoins = Settings.ReadInt(SaveKeys.PlayerCoins, 0);
    }
}
