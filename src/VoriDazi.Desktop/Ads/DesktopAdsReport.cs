namespace VoriDazi.Desktop.Ads;

/// <summary>The "ads" member of the debug snapshot on the desktop: what was shown, whether the banner is on, and the ad on screen.</summary>
public sealed record DesktopAdsReport(IReadOnlyList<string> shown, bool banner, AdOverlayReport? overlay);
