using System.Collections;
using System.Globalization;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Analytics;

/// <summary>
/// The analytics and remote-configuration service under the app controller. <see cref="Init"/>
/// runs the SDK's dependency check; once it answers "available" the SDK may log. On its first
/// frame the service fetches the remote configuration (always fresh) as soon as the SDK is ready
/// and copies every non-empty value into its "KeyUtils.Remote*" preference. Plain events wait one
/// second of game time (and up to four more for the SDK to become ready) before they are logged;
/// events with parameters are logged at once, but only with a network connection; revenue events
/// go straight through. Every event that reached the SDK is kept for the debug snapshot.
/// </summary>
public sealed class CloudServicesManager : Component
{
    /// <summary>The "ad_platform" text of impressions reported by the mediation SDK.</summary>
    public const string MediationVendor = "LocalMediation";

    /// <summary>The "ad_platform" and "ad_source" text of paid events of the mobile ads SDK.</summary>
    public const string MobileAdsVendor = "LocalMobileAds";

    /// <summary>Game seconds a plain event waits before it is logged.</summary>
    public const float LogDelay = 1f;

    /// <summary>Further game seconds a plain event waits for the SDK to become ready.</summary>
    public const float ReadyWaitLimit = 4f;

    /// <summary>How many logged events the debug snapshot keeps (the newest).</summary>
    public const int ReportLimit = 500;

    private static CloudServicesManager? _instance;
    private readonly List<AnalyticsEventReport> _logged = new();

    /// <summary>The live service (the first one created), or null.</summary>
    public static CloudServicesManager? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The SDK's dependency check result; unavailable until it answered.</summary>
    public AnalyticsDependencyStatus dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;

    /// <summary>The SDK may log.</summary>
    public bool isReady;

    /// <summary>The remote fetch succeeded.</summary>
    public bool check;

    /// <summary>The last fetch status.</summary>
    public RemoteFetchStatus result = RemoteFetchStatus.Pending;

    /// <summary>The analytics / remote-configuration SDK (none: nothing is logged or fetched).</summary>
    public IAnalyticsSdk? sdk;

    /// <summary>The device's network; events with parameters need it reachable. None means offline.</summary>
    public INetworkService? network;

    private IPlatformTask<AnalyticsDependencyStatus>? _dependencyCheck;

    /// <summary>The events that reached the SDK so far, oldest first (at most <see cref="ReportLimit"/>).</summary>
    public IReadOnlyList<AnalyticsEventReport> LoggedEvents
    {
        get
        {
            lock (_logged) return _logged.ToArray();
        }
    }

    protected override void Awake()
    {
        if (!LiveInstance.Claim(ref _instance, this)) return;
    }

    protected override void OnDestroy()
    {
        LiveInstance.Release(ref _instance, this);
    }

    /// <summary>Starts the SDK: its dependency check decides whether it may log.</summary>
    public void Init()
    {
        isReady = false;
        _dependencyCheck = sdk?.CheckAndFixDependencies();
    }

    protected override void Start() => FetchData();

    protected override void Update()
    {
        if (_dependencyCheck is not { isDone: true } task) return;
        _dependencyCheck = null;
        dependencyStatus = task.result;
        if (dependencyStatus == AnalyticsDependencyStatus.Available)
        {
            sdk!.SetAnalyticsCollectionEnabled(true);
            isReady = true;
        }
        else
        {
            Log.Error($"Could not resolve all analytics dependencies: {dependencyStatus}");
        }
    }

    /// <summary>Fetches the remote configuration once the SDK is ready, then copies it into the preferences.</summary>
    public void FetchData()
    {
        check = false;
        StartRoutine(FetchWhenReady());
        StartRoutine(CopyWhenFetched());
    }

    private IEnumerator FetchWhenReady()
    {
        while (!isReady) yield return null;
        var fetch = sdk!.FetchRemoteConfig(TimeSpan.Zero);
        while (!fetch.isDone) yield return null;
        result = fetch.result;
        switch (result)
        {
            case RemoteFetchStatus.Success:
                check = true;
                break;
            case RemoteFetchStatus.Failure:
                Log.Warning("Remote config: FAIL TO LOAD");
                break;
            default:
                Log.Warning("Remote config: PENDING");
                break;
        }
    }

    private IEnumerator CopyWhenFetched()
    {
        // No time-out and no retry: after a failed fetch this waits until the app ends.
        while (!check) yield return null;
        sdk!.ActivateRemoteConfig();
        CopyRemoteValues(sdk);
    }

    /// <summary>
    /// Copies each remote key, in table order, into its preference: a non-empty text is stored as
    /// it is, an int only when it parses (otherwise the preference keeps its value). A failure on
    /// one key does not stop the others.
    /// </summary>
    public static void CopyRemoteValues(IAnalyticsSdk sdk)
    {
        foreach (var key in RemoteConfigTable.Keys)
        {
            try
            {
                var text = sdk.GetRemoteString(key.remoteKey);
                Log.Info($"Remote config {key.remoteKey} = \"{text}\"");
                if (string.IsNullOrEmpty(text)) continue;
                if (!key.isInt)
                {
                    Prefs.SetString(key.preferenceKey, text);
                    continue;
                }
                Prefs.SetInt(key.preferenceKey, int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidOperationException)
            {
                Log.Warning($"Remote config {key.remoteKey} skipped: {e.Message}");
            }
        }
    }

    /// <summary>Logs an event without parameters after a second of game time (the wait stops while the game is paused).</summary>
    public static void LogEvent(string eventName)
    {
        var manager = Instance;
        if (manager is null || !manager.isActiveAndEnabled) return;
        manager.StartRoutine(manager.LogLater(eventName));
    }

    private IEnumerator LogLater(string eventName)
    {
        yield return new WaitForSeconds(LogDelay);
        var waited = 0f;
        while (!isReady && waited < ReadyWaitLimit)
        {
            waited += Time.deltaTime;
            yield return null;
        }
        // Logged also when the SDK never became ready; its errors are not the game's concern.
        Send(eventName, Array.Empty<AnalyticsParameter>());
    }

    /// <summary>Logs an event with parameters at once, when the device has a network connection; otherwise it is dropped.</summary>
    public static void PostEventCustoms(string eventName, params AnalyticsParameter[] parameters)
    {
        var manager = Instance;
        if (manager is null || !manager.HasConnection) return;
        manager.Send(eventName, parameters);
    }

    /// <summary>Logs an event straight through the SDK: no wait and no connection check (revenue events).</summary>
    public static void LogEventNow(string eventName, params AnalyticsParameter[] parameters) =>
        Instance?.Send(eventName, parameters);

    /// <summary>Revenue of one impression of the mediation SDK.</summary>
    public static void OnPaidEvent(ImpressionData impression)
    {
        ArgumentNullException.ThrowIfNull(impression);
        LogEventNow("ad_impression",
            new AnalyticsParameter("ad_platform", MediationVendor),
            new AnalyticsParameter("ad_source", impression.adNetwork ?? ""),
            new AnalyticsParameter("ad_unit_name", impression.adUnit ?? ""),
            new AnalyticsParameter("ad_format", impression.placement ?? ""),
            new AnalyticsParameter("value", impression.revenue ?? 0d),
            new AnalyticsParameter("currency", "USD"));
    }

    /// <summary>Revenue of a paid event of the mobile ads SDK; <paramref name="unit"/> is "app_open" or "native".</summary>
    public static void OnPaidEvent(AdValue adValue, string unit) =>
        LogEventNow("ad_impression",
            new AnalyticsParameter("ad_platform", MobileAdsVendor),
            new AnalyticsParameter("ad_source", MobileAdsVendor),
            new AnalyticsParameter("ad_unit_name", unit),
            new AnalyticsParameter("ad_format", unit),
            new AnalyticsParameter("value", adValue.valueMicros / 1_000_000d),
            new AnalyticsParameter("currency", adValue.currencyCode ?? ""));

    /// <summary>The app-open and native revenue event; <paramref name="adFormat"/> is "open" or "native".</summary>
    public static void LogAdRevenueOpenNative(string adFormat, float adValue, string currency) =>
        LogEventNow("cc_openad_native_revenue",
            new AnalyticsParameter("ad_format", adFormat),
            new AnalyticsParameter("value", (double)adValue),
            new AnalyticsParameter("currency", currency ?? ""));

    private bool HasConnection => NetworkReach.IsReachable(network);

    private void Send(string eventName, AnalyticsParameter[] parameters)
    {
        if (sdk is null) return;
        try
        {
            if (parameters.Length == 0) sdk.LogEvent(eventName);
            else sdk.LogEvent(eventName, parameters);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The SDK's errors never reach the game.
            Log.Warning($"Analytics event {eventName} failed: {e.Message}");
            return;
        }
        var values = new Dictionary<string, object>(parameters.Length, StringComparer.Ordinal);
        foreach (var p in parameters) values[p.name] = p.value;
        lock (_logged)
        {
            if (_logged.Count >= ReportLimit) _logged.RemoveAt(0);
            _logged.Add(new AnalyticsEventReport(eventName, values));
        }
    }
}
