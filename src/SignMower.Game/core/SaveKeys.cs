namespace SignMower.Game;

/// <summary>
/// Every key of the settings store. Numbered keys are the prefix followed at once by the number in
/// plain decimal ("PlayerSkin" + 3 is "PlayerSkin3").
/// </summary>
public static class SaveKeys
{
    /// <summary>Integer, default 1: the highest level that may be played.</summary>
    public const string UnlockLevel = "unlocklvl";

    /// <summary>Integer, default 0: the coin balance.</summary>
    public const string PlayerCoins = "PlayerCoins";

    /// <summary>Integer, default 0: the skin reward bar in percent (0, 20 ... 100).</summary>
    public const string LvlSkinReward = "LvlSkinReward";

    /// <summary>Integer, default 0: 1 once every skin is unlocked.</summary>
    public const string UnlockAllSkin = "UnlockAllSkin";

    /// <summary>Integer, default 0: 1 once every model is unlocked.</summary>
    public const string UnlockAllModel = "UnlockAllModel";

    /// <summary>String item per skin 0..15, default "N|0".</summary>
    public const string PlayerSkin = "PlayerSkin";

    /// <summary>String item per model 1 and 2; "PlayerModel0" holds the integer 1 written by the store.</summary>
    public const string PlayerModel = "PlayerModel";

    /// <summary>String decimal count of adverts watched towards a model, default "0".</summary>
    public const string PlayerModelADT = "PlayerModelADT";

    /// <summary>Integer, default 0: the chosen mower model.</summary>
    public const string PlayerMowerCur = "PlayerMowerCur";

    /// <summary>Integer, default −1: the chosen skin (0..15) or colour preset (−1, −2, −3).</summary>
    public const string CurMowerSkin = "CurMowerSkin";

    /// <summary>Integer per sign, default 0: 1 when the sign has been collected.</summary>
    public const string Sign = "sign";

    /// <summary>Integer, default 0: 1 once the privacy terms were accepted.</summary>
    public const string UserPrivacy = "UserPrivacy";

    /// <summary>Integer, default 0: 1 once the first-play guide was seen.</summary>
    public const string FirstPlay = "FirstPlay";

    /// <summary>Integer, default 0: read against the configured advert level count; nothing writes it.</summary>
    public const string PlayLevelTimes = "PlayLevelTimes";

    /// <summary>String, default "zh": the language the texts are shown in, "zh" or "en".</summary>
    public const string Language = "Language";
}
