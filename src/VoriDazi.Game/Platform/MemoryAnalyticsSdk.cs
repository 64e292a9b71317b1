namespace VoriDazi.Game.Platform;

/// <summary>
/// An analytics SDK that keeps everything in memory: the events it was given, in order, and the
/// remote values it answers with. The dependency check answers at once with
/// <see cref="dependencyStatus"/>; a fetch answers <see cref="fetchStatus"/> after
/// <see cref="fetchDelaySeconds"/> of the engine's unscaled time. Used where the platform passes no
/// SDK (tests, headless runs of the game without the desktop).
/// </summary>
public sealed class MemoryAnalyticsSdk : IAnalyticsSdk
{
    private readonly object _lock = new();
    private readonly List<(string name, AnalyticsParameter[] parameters)> _events = new();
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);

    public MemoryAnalyticsSdk(IReadOnlyDictionary<string, string>? remoteValues = null)
    {
        if (remoteValues is not null)
            foreach (var (k, v) in remoteValues) this.remoteValues[k] = v;
    }

    /// <summary>What a fetch returns (the server's values).</summary>
    public Dictionary<string, string> remoteValues { get; } = new(StringComparer.Ordinal);

    public AnalyticsDependencyStatus dependencyStatus { get; set; } = AnalyticsDependencyStatus.Available;
    public RemoteFetchStatus fetchStatus { get; set; } = RemoteFetchStatus.Success;
    public double fetchDelaySeconds { get; set; }
    public bool collectionEnabled { get; private set; }
    public int fetchCount { get; private set; }
    public int activateCount { get; private set; }

    /// <summary>Every event logged so far, oldest first.</summary>
    public IReadOnlyList<(string name, AnalyticsParameter[] parameters)> events
    {
        get
        {
            lock (_lock) return _events.ToArray();
        }
    }

    public IEnumerable<string> eventNames => events.Select(e => e.name);

    public IPlatformTask<AnalyticsDependencyStatus> CheckAndFixDependencies() => PlatformTask<AnalyticsDependencyStatus>.Done(dependencyStatus);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void LogEvent(string name) => LogEvent(name, Array.Empty<AnalyticsParameter>());

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        lock (_lock) _events.Add((name, parameters.ToArray()));
    }

    public IPlatformTask<RemoteFetchStatus> FetchRemoteConfig(TimeSpan cacheExpiration)
    {
        fetchCount++;
        var clock = GameEngine.Current.Clock;
        return new TimedPlatformTask<RemoteFetchStatus>(() => clock.unscaledTime, clock.unscaledTime + fetchDelaySeconds, fetchStatus);
    }

    public void ActivateRemoteConfig()
    {
        activateCount++;
        if (fetchStatus == RemoteFetchStatus.Success) _active = new Dictionary<string, string>(remoteValues, StringComparer.Ordinal);
    }

    public string GetRemoteString(string key) => _active.TryGetValue(key, out var v) ? v : "";
}
