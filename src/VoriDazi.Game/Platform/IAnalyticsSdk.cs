namespace VoriDazi.Game.Platform;

/// <summary>
/// The analytics, remote-configuration and crash-report SDK: the dependency check, events with
/// typed parameters, the remote fetch, its activation and the fetched values as text. Calls come
/// from the main thread; the answers are tasks the game polls.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks (and where possible fixes) what the SDK needs on this device.</summary>
    IPlatformTask<AnalyticsDependencyStatus> CheckAndFixDependencies();

    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with its parameters, in order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    /// <summary>Fetches the remote configuration; a zero cache lifetime always asks afresh.</summary>
    IPlatformTask<RemoteFetchStatus> FetchRemoteConfig(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones (the game does not wait for it).</summary>
    void ActivateRemoteConfig();

    /// <summary>The active value of a remote key as text; empty when the key has none.</summary>
    string GetRemoteString(string key);
}
