using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// What the ads did, for the debug snapshot: every ad shown (full-screen formats as the SDK
/// showed them, native slots as they filled) and whether the banner is on screen. One per game
/// (<see cref="App.GameServices.ads"/>); the desktop reads it from its own thread, hence the lock.
/// </summary>
public sealed class AdsReport
{
    private readonly List<string> _shown = new();

    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";
    public const string AppOpen = "app_open";
    public const string Native = "native";

    /// <summary>Shown ads, oldest first.</summary>
    public IReadOnlyList<string> shown
    {
        get
        {
            lock (_shown) return _shown.ToArray();
        }
    }

    public void RecordShown(string format)
    {
        lock (_shown)
        {
            if (_shown.Count >= 500) _shown.RemoveAt(0);
            _shown.Add(format);
        }
    }

    /// <summary>The banner is on screen: loaded and not hidden.</summary>
    public bool bannerShowing => MediationAdsManager.Instance is { bannerLoaded: true, bannerHidden: false } && PrefInfo.IsUsingAd();

    /// <summary>The snapshot's "ads" member.</summary>
    public object Snapshot() => new AdsSnapshot(shown, bannerShowing);
}
