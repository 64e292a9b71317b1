namespace VoriDazi.Game.Platform;

/// <summary>An ad-revenue report for the attribution SDK: where the revenue came from, how much, in which currency.</summary>
public sealed record AttributionAdRevenue(string source, double revenue, string currency)
{
    public string? adNetwork { get; init; }
    public string? adUnit { get; init; }
    public string? placement { get; init; }
}
