namespace VoriDazi.Game.Persistence;

/// <summary>
/// The preference keys of the game's records and settings. The Remote keys hold values mirrored
/// from remote configuration; each reader applies its own default.
/// </summary>
public static class KeyUtils
{
    public const string SettingData = "KeyUtils.SettingData";

    /// <summary>The desktop window's mode and size ({"0":fullScreen,"1":width,"2":height}).</summary>
    public const string WindowSetting = "KeyUtils.WindowSetting";
    public const string PlayerData = "KeyUtils.PlayerData";
    public const string RankingData = "KeyUtils.RankingData";
    public const string PlayerCountry = "KeyUtils.PlayerCountry";
    public const string GameplayData = "KeyUtils.GameplayData";
    public const string PlayerName = "KeyUtils.PlayerName";

    /// <summary>int, default 0; 1 once the review prompt was requested.</summary>
    public const string ShowRateFirstTime = "KeyUtils.ShowRateFirstTime";

    /// <summary>int, default 0: the stars (1 to 5) the player gave in the review dialog; once given it is never asked again.</summary>
    public const string ReviewStars = "KeyUtils.ReviewStars";

    /// <summary>int, default 0; 1 from the first lost run on.</summary>
    public const string CountGamePlay = "KeyUtils.CountGamePlay";

    /// <summary>string of comma-separated ints, default "1,2".</summary>
    public const string RemoteAdsOpen = "KeyUtils.RemoteAdsOpen";

    public const string RemoteInterTime = "KeyUtils.RemoteInterTime";
    public const string RemoteInterCount = "KeyUtils.RemoteInterCount";
    public const string RemoteInterLevelStart = "KeyUtils.RemoteInterLevelStart";
    public const string RemoteOpenAdsNew = "KeyUtils.RemoteOpenAdsNew";
    public const string RemoteNativeAds = "KeyUtils.RemoteNativeAds";

    /// <summary>int, default 0; 1 switches to the alternative level tables and level-up formula.</summary>
    public const string RemoteLevelChange = "KeyUtils.RemoteLevelChange";

    /// <summary>int, default 1: 1 opens the pet home, anything else the mini-game menu.</summary>
    public const string RemoteVoriDazi = "KeyUtils.RemoteVoriDazi";

    /// <summary>Declared; nothing reads or writes it.</summary>
    public const string RemoteFirstInter = "KeyUtils.RemoteFirstInter";

    public const string TimeData = "KeyUtils.TimeData";
    public const string PetStatsData = "KeyUtils.PetStatsData";
    public const string PetSkinStoreData = "KeyUtils.PetSkinStoreData";
    public const string FoodInventoryData = "KeyUtils.FoodInventoryData";
}
