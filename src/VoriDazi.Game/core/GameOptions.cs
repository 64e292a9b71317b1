namespace VoriDazi.Game;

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

    /// <summary>The platform's link handler; none only records the links.</summary>
    public IUrlOpener? urlOpener { get; init; }
}
