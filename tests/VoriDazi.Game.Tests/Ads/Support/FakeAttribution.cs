using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>An attribution SDK that keeps the reports (and can fail like a broken SDK).</summary>
public sealed class FakeAttribution : IAttributionSdk
{
    public readonly List<AttributionAdRevenue> reports = new();
    public bool fail;

    public string mediationSource => "mediation";
    public string mobileAdsSource => "mobile";

    public void TrackAdRevenue(AttributionAdRevenue revenue)
    {
        if (fail) throw new InvalidOperationException("attribution SDK down");
        reports.Add(revenue);
    }
}
