namespace VoriDazi.Desktop.Ads;

/// <summary>The full-screen ad formats the simulated network shows.</summary>
public enum AdOverlayKind
{
    Interstitial = 0,
    Rewarded = 1,
    AppOpen = 2,
}
