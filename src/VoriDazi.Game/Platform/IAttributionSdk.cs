namespace VoriDazi.Game.Platform;

/// <summary>The attribution SDK: ad-revenue reports, named by the SDK's source identifiers.</summary>
public interface IAttributionSdk
{
    /// <summary>The SDK's source identifier for revenue reported by the mediation SDK.</summary>
    string mediationSource { get; }

    /// <summary>The SDK's source identifier for revenue reported by the mobile ads SDK.</summary>
    string mobileAdsSource { get; }

    void TrackAdRevenue(AttributionAdRevenue revenue);
}
