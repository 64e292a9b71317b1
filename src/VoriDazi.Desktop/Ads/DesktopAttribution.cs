using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>The attribution SDK on the desktop: each ad-revenue report is appended to the analytics log with its source.</summary>
public sealed class DesktopAttribution(AnalyticsLogWriter log, Func<DateTimeOffset> now) : IAttributionSdk
{
    public string mediationSource => "local_mediation_sdk";

    public string mobileAdsSource => "local_mobile_ads_sdk";

    public void TrackAdRevenue(AttributionAdRevenue revenue) => log.WriteAttribution(now(), revenue);
}
