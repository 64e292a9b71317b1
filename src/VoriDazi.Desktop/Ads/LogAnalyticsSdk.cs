/*
 * Writes events to the log with the caller's clock and serves remote values in two stages. A fetch
 * stages what it read, activation copies the staged values into the active set, and lookups read
 * only the active set, so a fetch alone changes no answer. One lock guards both sets.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// The analytics and remote-configuration SDK on the desktop: every event becomes a line of
/// <c>analytics.jsonl</c>; the dependency check answers "available" at once; a fetch reads
/// <c>remote-config.json</c> and the command line's values and answers after a simulated
/// <see cref="FetchSeconds"/> of the game's clock. Nothing leaves the machine.
/// </summary>
public sealed class LogAnalyticsSdk : IAnalyticsSdk
{
    public const double FetchSeconds = 0.5;

    private readonly AnalyticsLogWriter _log;
    private readonly Func<DateTimeOffset> _now;
    private readonly string _remoteConfigPath;
    private readonly IReadOnlyDictionary<string, string> _overrides;
    private readonly Action<string>? _warn;
    private readonly object _lock = new();
    private Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);

    public LogAnalyticsSdk(AnalyticsLogWriter log, Func<DateTimeOffset> now, string remoteConfigPath,
        IReadOnlyDictionary<string, string>? overrides, Action<string>? warn = null)
    {
        _log = log;
        _now = now;
        _remoteConfigPath = remoteConfigPath;
        // Null becomes an empty set, so the command line simply adds nothing.
        _overrides = overrides ?? new Dictionary<string, string>();
        _warn = warn;
    }

    public bool collectionEnabled { get; private set; } = true;

    public IPlatformTask<AnalyticsDependencyStatus> CheckAndFixDependencies() =>
        PlatformTask<AnalyticsDependencyStatus>.Done(AnalyticsDependencyStatus.Available);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // Events arriving while collection is off are dropped, not held back for later.
        if (!collectionEnabled) return;
        _log.WriteEvent(_now(), name, parameters);
    }

    public IPlatformTask<RemoteFetchStatus> FetchRemoteConfig(TimeSpan cacheExpiration)
    {
        // Reads the file outside the lock, so lookups do not wait for the disk.
        var values = RemoteConfigFile.Read(_remoteConfigPath, _overrides, _warn);
        lock (_lock) _fetched = values;
        var due = _now() + TimeSpan.FromSeconds(FetchSeconds);
        // The time function starts at -0.5 and reaches 0 when the answer is due. The status is
        // Success even if the file was missing or unusable, since Read then returns just the
        // overrides.
        return new TimedPlatformTask<RemoteFetchStatus>(() => (_now() - due).TotalSeconds, 0, RemoteFetchStatus.Success);
    }

    public void ActivateRemoteConfig()
    {
        // Replaces the whole set, so a key absent from the latest fetch disappears.
        lock (_lock) _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
    }

    /// <summary>
    /// An unknown key gives an empty string, the same as a key whose value is empty.
    /// </summary>
    public string GetRemoteString(string key)
    {
        lock (_lock) return _active.TryGetValue(key, out var v) ? v : "";
    }
}
