namespace VoriDazi.Desktop.Ads;

/// <summary>How the simulated ad network behaves: its fill rate and its timings, in seconds of the game's clock.</summary>
public sealed class SimulatedAdSettings
{
    /// <summary>The share of load requests that get an ad (0 never, 1 always).</summary>
    public double fillRate { get; init; } = 1.0;

    /// <summary>A load completes after a random time between these.</summary>
    public double minLoadSeconds { get; init; } = 0.3;
    public double maxLoadSeconds { get; init; } = 1.5;

    /// <summary>How long a rewarded video plays before the reward is earned.</summary>
    public double rewardedSeconds { get; init; } = 5.0;

    /// <summary>After how long an interstitial or app-open ad can be closed.</summary>
    public double closableAfterSeconds { get; init; } = 2.0;

    /// <summary>A rewarded video that found no ad tries again after this long.</summary>
    public double rewardedRetrySeconds { get; init; } = 5.0;

    /// <summary>The settings of an <c>--ads</c> mode: "nofill" never fills, anything else always does.</summary>
    public static SimulatedAdSettings ForMode(string? mode) =>
        string.Equals(mode, "nofill", StringComparison.OrdinalIgnoreCase) ? new SimulatedAdSettings { fillRate = 0 } : new SimulatedAdSettings();
}
