using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The app's controller, kept alive across scenes: it starts the services once, answers the
/// platform's low-memory warning with a full collection, finds the quickest of the ping hosts at
/// start, and runs the connectivity probe on its first frame and whenever the app regains focus.
/// The first instance wins; a later copy destroys itself. With no network service (offline) the
/// probe answers false at once and nothing is ever sent.
/// </summary>
public sealed partial class MasterControl : Component
{
    /// <summary>How long a ping or a limited web request may take, in seconds.</summary>
    public const float RequestTimeout = 5f;

    /// <summary>Real seconds the probe waits before it starts.</summary>
    public const float ProbeDelay = 2f;

    private static MasterControl? _instance;

    /// <summary>The live controller (null before boot and once it is gone).</summary>
    public static MasterControl? Instance => EngineObject.IsAlive(_instance) ? _instance : null;

    /// <summary>The hosts pinged at start to choose <see cref="bestHost"/>.</summary>
    public string[] hosts = [];

    /// <summary>The host the probe pings: initially the first of <see cref="hosts"/>, then the quickest to answer.</summary>
    public string bestHost = "";

    /// <summary>Set once the services were started.</summary>
    public bool isInit;

    /// <summary>The last answer of the connectivity probe (null until one came).</summary>
    public bool? isInternetAvailable;

    /// <summary>The device's network; null when offline.</summary>
    public INetworkService? network;

    public NetworkSettings networkSettings = NetworkSettings.Default;

    public ILowMemoryNotifier? lowMemoryNotifier;

    public IUrlOpener urlOpener = new RecordingUrlOpener();

    /// <summary>Full collections run for low-memory warnings so far.</summary>
    public int lowMemoryCollections;

    private Action? _onLowMemory;
    private bool _searchHosts;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
            GameObject.DontDestroyOnLoad(gameObject);
            if (hosts.Length == 0) hosts = networkSettings.pingHosts.ToArray();
            if (hosts.Length > 0 && string.IsNullOrEmpty(bestHost)) bestHost = hosts[0];
            FindAdServices();
            // Routines run once the component is enabled: the search starts with the first frame.
            _searchHosts = true;
        }
        else
        {
            Destroy(gameObject);
        }

        if (lowMemoryNotifier is not null)
        {
            _onLowMemory = OnLowMemory;
            lowMemoryNotifier.lowMemory += _onLowMemory;
        }
        Init();
    }

    protected override void Start()
    {
        if (_searchHosts) StartRoutine(FindBestHost());
        CheckInternet();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) CheckInternet();
    }

    protected override void OnDestroy()
    {
        if (lowMemoryNotifier is not null && _onLowMemory is not null) lowMemoryNotifier.lowMemory -= _onLowMemory;
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void OnLowMemory()
    {
        // The warning may come on any thread; a collection is safe from there.
        GC.Collect();
        Interlocked.Increment(ref lowMemoryCollections);
    }

    /// <summary>Starts the services once (analytics and remote configuration hang off this step).</summary>
    public void Init()
    {
        var main = Instance;
        if (main is null || main.isInit) return;
        main.isInit = true;
        main.StartServices();
    }

    /// <summary>Runs the connectivity probe and ignores its answer (it is kept in <see cref="isInternetAvailable"/>).</summary>
    public void CheckInternet() => CheckInternet(_ => { }, false);

    /// <summary>Runs the connectivity probe and calls <paramref name="action"/> with its answer; the waiting flag shows nothing.</summary>
    public void CheckInternet(Action<bool> action, bool useWaitingUI)
    {
        if (network is null)
        {
            Report(action, false);
            return;
        }
        if (!isActiveAndEnabled) return;
        StartRoutine(DoCheckInternet(action));
    }

    /// <summary>Opens the link with the platform's handler.</summary>
    public void OpenURL(string link) => urlOpener.Open(link);

    private void Report(Action<bool> action, bool available)
    {
        isInternetAvailable = available;
        action(available);
    }

    private IEnumerator FindBestHost()
    {
        if (network is null) yield break;
        var bestTime = int.MaxValue;
        foreach (var host in hosts)
        {
            using var ping = network.Ping(host);
            var started = Time.unscaledTime;
            while (!ping.isDone && Time.unscaledTime - started < RequestTimeout) yield return null;
            if (ping.isDone && ping.time < bestTime)
            {
                bestTime = ping.time;
                bestHost = host;
            }
        }
    }

    private IEnumerator DoCheckInternet(Action<bool> action)
    {
        yield return new WaitForSecondsRealtime(ProbeDelay);
        var net = network!;
        if (!net.isReachable)
        {
            Report(action, false);
            yield break;
        }

        using (var ping = net.Ping(bestHost))
        {
            var started = Time.unscaledTime;
            while (!ping.isDone && Time.unscaledTime - started < RequestTimeout) yield return null;
            if (!ping.isDone)
            {
                Report(action, false);
                yield break;
            }
        }

        // The web probe: a plain page, then an encrypted one within the same limit, then the
        // encrypted one and a clock service with no limit at all.
        var received = new long[1];
        (string url, bool limited)[] steps =
        [
            (networkSettings.searchPageUrl, true),
            (networkSettings.secureSearchPageUrl, true),
            (networkSettings.secureSearchPageUrl, false),
            (networkSettings.worldClockUrl, false),
        ];
        foreach (var (url, limited) in steps)
        {
            yield return Fetch(net, url, limited, received);
            if (received[0] > 0)
            {
                Report(action, true);
                yield break;
            }
        }
        Report(action, false);
    }

    /// <summary>
    /// Requests a page and waits until it is done, or (when <paramref name="limited"/>) until 2 bytes
    /// arrived or the budget, counted down with game frame time, ran out; the bytes received go to
    /// <c>received[0]</c>.
    /// </summary>
    private static IEnumerator Fetch(INetworkService net, string url, bool limited, long[] received)
    {
        using var request = net.Get(url);
        var budget = RequestTimeout;
        while (!request.isDone && (!limited || (request.downloadedBytes < 2 && budget > 0f)))
        {
            budget -= Time.deltaTime;
            yield return null;
        }
        received[0] = request.downloadedBytes;
    }
}
