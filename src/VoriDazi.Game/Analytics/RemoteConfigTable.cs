using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Analytics;

/// <summary>
/// Every remote-configuration key, in the order the fetch copies them into their preferences.
/// The readers apply their own defaults: app-open switch "1,2", interstitial time 40 s and count
/// 2, interstitial on declining the level-start offer 1, app-open after full-screen ads 1, native
/// mode 1 (0 for the ad-break panel and the mediation wrapper), pet mode 1, level change 0.
/// </summary>
public static class RemoteConfigTable
{
    public static readonly IReadOnlyList<RemoteConfigKey> Keys =
    [
        new("OpenAd", KeyUtils.RemoteAdsOpen, isInt: false),
        new("inter_time", KeyUtils.RemoteInterTime, isInt: true),
        new("inter_count", KeyUtils.RemoteInterCount, isInt: true),
        new("inter_show_level_start", KeyUtils.RemoteInterLevelStart, isInt: true),
        new("Open_ads_new", KeyUtils.RemoteOpenAdsNew, isInt: true),
        new("Native_ads", KeyUtils.RemoteNativeAds, isInt: true),
        new("VoriDazi", KeyUtils.RemoteVoriDazi, isInt: true),
        new("Level_Change", KeyUtils.RemoteLevelChange, isInt: true),
    ];
}
