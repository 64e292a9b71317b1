using VoriDazi.Desktop.Ads;
using VoriDazi.Desktop.Persistence;
using VoriDazi.Desktop.Platform;
using VoriDazi.Desktop.Platform.Notifications;
using System.Diagnostics;
using VoriDazi.Engine;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop;

/// <summary>
/// One run of the game on this machine: the data folder and its lock, the preference store, the
/// log, the engine with the game installed, and the frame loop's shared state.
/// </summary>
public sealed class GameSession : IScriptHost, IDisposable
{
    private readonly DataFolderLock _lock;
    private readonly SqlitePreferenceStore _store;
    private readonly FileLogSink _log;
    private EngineLog? _storeLog;
    private string? _pendingScreenshot;
    private readonly DesktopLowMemoryNotifier _lowMemory = new();

    public GameSession(CommandLineOptions options, string dataDir, DataFolderLock folderLock)
    {
        Options = options;
        DataDir = dataDir;
        _lock = folderLock;
        _log = new FileLogSink(Path.Combine(dataDir, "log.txt"));
        // The store reports what it set right while opening (before the engine's log exists) and
        // later refusals; each is a warning in the log file and, once, on the console.
        var reports = new List<string>();
        _store = SqlitePreferenceStore.Open(dataDir, line =>
        {
            if (_storeLog is { } log) log.Write(LogLevel.Warning, line);
            else reports.Add(line);
        });
        Engine = new GameEngine(_store, options.seed);
        Engine.LogSink.AddSink(_log.Write);
        foreach (var line in reports) Engine.LogSink.Write(LogLevel.Warning, line);
        _storeLog = Engine.LogSink;
        Engine.WallClock.followsRealClock = !options.headless;
        Share = new DesktopShareService(dataDir, options.offline);
        Log.Info($"VoriDazi starting (data folder {dataDir}, {(options.headless ? "headless" : "window")})");
    }

    public CommandLineOptions Options { get; }
    public string DataDir { get; }
    public GameEngine Engine { get; }
    public IPreferenceStore Store => _store;
    public FrameTimes FrameTimes { get; } = new();
    public bool HasWindow { get; set; }

    /// <summary>The settings popup's full-screen switch; the window loop attaches the window to it.</summary>
    public DesktopWindowMode WindowMode { get; } = new();

    /// <summary>The share sheet (pictures into the pictures folder); the window loop attaches the window to it.</summary>
    public DesktopShareService Share { get; private set; } = null!;

    /// <summary>The app is away: in the background, or behind a full-screen ad (no game frames run then).</summary>
    public bool Backgrounded
    {
        get => _backgrounded || (Ads?.OverlayUp ?? false);
        set => _backgrounded = value;
    }

    private bool _backgrounded;

    /// <summary>The simulated ad network, the analytics log and the attribution stand-in (once the game is installed).</summary>
    public DesktopAds? Ads { get; private set; }

    /// <summary>The reminders' stand-in (once the game is installed): polled every pass of the loop, handed off at quit.</summary>
    public DesktopNotificationService? Reminders { get; private set; }

    /// <summary>Set from another thread (Ctrl+C, SIGTERM) to end the loop after the current frame.</summary>
    public volatile bool QuitRequested;

    public void InstallGame()
    {
        // A run held to loopback (the tests) keeps its reminders to itself, as an offline one does.
        Reminders = DesktopNotificationService.Create(DataDir, () => Engine.WallClock.NowOffset,
            keepToItself: Options.offline || Environment.GetEnvironmentVariable("VORIDAZI_LOOPBACK_ONLY") == "1");
        Ads = new DesktopAds(Engine, DataDir, Options.ads, Options.remote, Options.seed, line => Log.Warning(line), Options.offline);
        GameApp.Install(Engine, new GameOptions
        {
            offline = Options.offline,
            remoteValues = new Dictionary<string, string>(Options.remote),
            adsMode = Options.ads,
            seed = Options.seed,
            headless = Options.headless,
            // The desktop stand-ins of the platform: the network only when not offline.
            network = Options.offline ? null : new DesktopNetworkService(Environment.GetEnvironmentVariable("VORIDAZI_LOOPBACK_ONLY") == "1"),
            vibration = new DesktopVibrationService(),
            windowMode = Options.headless ? null : WindowMode,
            share = Options.headless ? null : Share,
            review = new VoriDazi.Game.Outcome.StarReviewService(),
            lowMemory = _lowMemory,
            urlOpener = Options.offline ? new RecordingUrlOpener() : new DesktopUrlOpener(),
            analytics = Ads.Analytics,
            mediationAds = Ads.Network,
            mobileAds = Ads.Network,
            attribution = Ads.Attribution,
            notifications = Reminders,
        });
        var ads = Ads;
        GameServices.Of(Engine).report.ads = ads.Report;
    }

    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>The screenshot asked for since the last frame, taken by the window after drawing.</summary>
    public string? TakePendingScreenshot()
    {
        var p = _pendingScreenshot;
        _pendingScreenshot = null;
        return p;
    }

    /// <summary>Runs one headless frame (update only) and records its duration.</summary>
    public void HeadlessFrame()
    {
        var start = Stopwatch.GetTimestamp();
        Reminders?.Poll();
        Ads?.BeforeFrame();
        if (Ads?.OverlayUp == true) Ads.OverlayFrame(1f / 60f);
        else
        {
            Engine.Step(1f / 60f);
            Ads?.AfterFrame();
        }
        FrameTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>A headless frame while the app is away: only a full-screen ad on screen runs (its clock and buttons).</summary>
    public void BackgroundFrame()
    {
        Reminders?.Poll();
        Ads?.BeforeFrame();
        if (Ads?.OverlayUp == true) Ads.OverlayFrame(1f / 60f);
    }

    public void Dispose()
    {
        try
        {
            Engine.SendQuit();
            Reminders?.HandOff();
        }
        finally
        {
            Reminders?.Dispose();
            Log.Info("VoriDazi stopped");
            Ads?.Dispose();
            Engine.Dispose();
            _lowMemory.Dispose();
            _store.Dispose();
            _log.Dispose();
            _lock.Dispose();
        }
    }
}
