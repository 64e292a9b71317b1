using VoriDazi.Game.Platform;

namespace VoriDazi.Game.App;

/// <summary>How the game was started: the settings and services the platform passes in.</summary>
public sealed class GameOptions
{
    /// <summary>No network traffic at all: the connectivity probe answers false at once and nothing is pinged.</summary>
    public bool offline { get; init; }

    /// <summary>Remote-configuration values given on the command line, as if fetched.</summary>
    public IReadOnlyDictionary<string, string> remoteValues { get; init; } = new Dictionary<string, string>();

    /// <summary>"production", "unlock" or "nofill".</summary>
    public string adsMode { get; init; } = "production";

    /// <summary>Seed of every random draw, when given.</summary>
    public int? seed { get; init; }

    /// <summary>True when there is no window (tests, headless runs).</summary>
    public bool headless { get; init; }

    /// <summary>The device's network; none means no network at all (the probe answers false).</summary>
    public INetworkService? network { get; init; }

    /// <summary>Where the connectivity check points its pings and web requests.</summary>
    public NetworkSettings networkSettings { get; init; } = NetworkSettings.Default;

    /// <summary>The device's vibration; none keeps the recording stand-in.</summary>
    public IVibrationService? vibration { get; init; }

    /// <summary>The platform's low-memory warning; none means it never comes.</summary>
    public ILowMemoryNotifier? lowMemory { get; init; }

    /// <summary>The device's local notifications (the reminders); none only records what is scheduled.</summary>
    public ILocalNotificationService? notifications { get; init; }

    /// <summary>The platform's link handler; none only records the links.</summary>
    public IUrlOpener? urlOpener { get; init; }

    /// <summary>The analytics / remote-configuration SDK; none keeps events in memory and answers the fetch with <see cref="remoteValues"/>.</summary>
    public IAnalyticsSdk? analytics { get; init; }

    /// <summary>The ad mediation SDK (banners, interstitials, rewarded videos); none means no ad is ever ready.</summary>
    public IMediationSdk? mediationAds { get; init; }

    /// <summary>The mobile ads SDK (app-open and native ads, the consent service); none means no such ad.</summary>
    public IMobileAdsSdk? mobileAds { get; init; }

    /// <summary>The attribution SDK that receives ad revenue; none drops the reports.</summary>
    public IAttributionSdk? attribution { get; init; }

    /// <summary>The platform's share sheet; none only records what was shared.</summary>
    public IShareService? share { get; init; }

    /// <summary>The platform's in-app review; none answers at once without a dialog.</summary>
    public IReviewService? review { get; init; }

    /// <summary>The desktop window's full-screen switch; none (phones, headless runs) leaves the settings without it.</summary>
    public IWindowMode? windowMode { get; init; }

    /// <summary>Where the additional-consent string is read; none (platforms without one) counts as granted.</summary>
    public IConsentStringSource? consentString { get; init; }
}
