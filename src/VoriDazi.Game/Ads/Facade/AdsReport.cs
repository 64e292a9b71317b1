using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// What the ads did, for the debug snapshot: every ad shown (full-screen formats as the SDK
/// showed them, native slots as they filled) and whether the banner is on screen.
/// </summary>
public static class AdsReport
{
    private static readonly List<string> s_shown = new();

    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";
    public const string AppOpen = "app_open";
    public const string Native = "native";

    /// <summary>Shown ads, oldest first.</summary>
    public static IReadOnlyList<string> shown
    {
        get
        {
            lock (s_shown) return s_shown.ToArray();
        }
    }

    public static void RecordShown(string format)
    {
        lock (s_shown)
        {
            if (s_shown.Count >= 500) s_shown.RemoveAt(0);
            s_shown.Add(format);
        }
    }

    /// <summary>The banner is on screen: loaded and not hidden.</summary>
    public static bool bannerShowing => MediationAdsManager.Instance is { bannerLoaded: true, bannerHidden: false } && PrefInfo.IsUsingAd();

    /// <summary>The snapshot's "ads" member.</summary>
    public static object Snapshot() => new AdsSnapshot(shown, bannerShowing);

    public static void Reset()
    {
        lock (s_shown) s_shown.Clear();
    }
}
