using System.Globalization;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Analytics;

/// <summary>
/// The game's parametrised analytics events. "pLevel" is always the run's current level plus one,
/// read when the event is built. Events with parameters go through
/// <see cref="CloudServicesManager.PostEventCustoms"/>, the others through
/// <see cref="CloudServicesManager.LogEvent"/>.
/// </summary>
public static class Tracking
{
    /// <summary>The 1-based level the events carry: the run's level plus one (1 without a run).</summary>
    public static int PLevel => (GameServices.Current.run.currentRunLevel?.Invoke() ?? 0) + 1;

    /// <summary>The placement event of a granted rewarded ad; afterwards the game state is None in every case.</summary>
    public static void SendRewardAds(GameState state)
    {
        switch (state)
        {
            case GameState.Start:
                CloudServicesManager.LogEvent("Ads_reward_start");
                break;
            case GameState.Win:
                CloudServicesManager.PostEventCustoms("Ads_reward_win", new AnalyticsParameter("pLevel", PLevel));
                break;
            case GameState.Lose:
                CloudServicesManager.PostEventCustoms("Ads_reward_continue", new AnalyticsParameter("pLevel", PLevel));
                break;
            case GameState.Coin:
                CloudServicesManager.LogEvent("Ads_reward_more");
                break;
        }
        var manager = GameManager.Instance;
        if (manager is not null) manager.state = GameState.None;
    }

    /// <summary>The booster word of the booster reward events ("heart", "carry", ...); null for no booster.</summary>
    public static string? BoosterWord(BoosterType type) => type switch
    {
        BoosterType.LifeBooster => "heart",
        BoosterType.ShieldBooster => "carry",
        BoosterType.ExpBooster => "exp",
        BoosterType.Boom => "boom",
        BoosterType.MaxLevelBooster => "max",
        BoosterType.Chest => "chest",
        BoosterType.Magnet => "magnet",
        _ => null,
    };

    /// <summary>A booster bought with a rewarded ad on the run screen (click) or granted on pick-up (collect).</summary>
    public static void SendRewardAdsBooster(BoosterType type, bool isClick)
    {
        var word = BoosterWord(type);
        if (word is null) return;
        CloudServicesManager.PostEventCustoms((isClick ? "Ads_reward_click_" : "Ads_reward_coll_") + word,
            new AnalyticsParameter("pLevel", PLevel));
    }

    /// <summary>The name of the level event: "Level_" and the 1-based level padded to three digits.</summary>
    public static string LevelReachedName(int level) =>
        "Level_" + (level + 1).ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>The player reached a level (0-based): Level_001, Level_010, Level_100, Level_1000.</summary>
    public static void SendLevelReached(int level) => CloudServicesManager.LogEvent(LevelReachedName(level));

    /// <summary>The app left while a run was loaded: "Level_End" in the lose, result and level-up states.</summary>
    public static void SendExitGame(GameState state, int level)
    {
        var name = state switch
        {
            GameState.Lose or GameState.Coin => "paramLose",
            GameState.Win => "paramWin",
            _ => null,
        };
        if (name is null) return;
        CloudServicesManager.PostEventCustoms("Level_End", new AnalyticsParameter(name, 1L),
            new AnalyticsParameter("pLevel", level + 1L));
    }

    /// <summary>The player died: "Level_Lose" with the cause parameter (the remaining lives) and "pLevel".</summary>
    public static void SendLoseGame(string paramName) => SendLoseGame(paramName, GameServices.Current.run.remainingLives?.Invoke() ?? 0);

    /// <summary>The player died with the given remaining lives.</summary>
    public static void SendLoseGame(string paramName, int lives) =>
        CloudServicesManager.PostEventCustoms("Level_Lose", new AnalyticsParameter(paramName, lives),
            new AnalyticsParameter("pLevel", PLevel));

    /// <summary>A native ad finished loading: "Ads_native" with "pCount" 0 and "pUI_" plus the state's name, 0.</summary>
    public static void SendNativeAds(GameState state) =>
        CloudServicesManager.PostEventCustoms("Ads_native", new AnalyticsParameter("pCount", 0L),
            new AnalyticsParameter("pUI_" + state, 0L));
}
