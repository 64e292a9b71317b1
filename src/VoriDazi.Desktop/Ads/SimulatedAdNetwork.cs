using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Ads;

/// <summary>
/// A local ad network standing in for the mediation SDK and the mobile ads SDK; nothing is sent
/// anywhere. Loads complete after a random 0.3–1.5 s of the game's clock and fill by the fill rate;
/// rewarded videos load by themselves once the SDK is initialised and again after each show. A
/// full-screen ad becomes an <see cref="AdOverlay"/> that the host shows above the game while the
/// app is paused. Callbacks are delivered between frames on the main thread (<see cref="Tick"/>)
/// and only while the app is not paused, as client-side callbacks are; earned rewards, impression
/// records and app-open revenue come from a thread-pool thread, as a real SDK may send them.
/// </summary>
public sealed class SimulatedAdNetwork : IMediationSdk, IMobileAdsSdk
{
    private enum LoadState { None, Loading, Ready }

    private readonly SimulatedAdSettings _settings;
    private readonly Func<double> _clock;
    private readonly Random _random;
    private readonly HouseAdCatalogue _catalogue;
    private readonly List<(double due, long order, Action action)> _queue = new();
    private readonly Queue<AdOverlay> _pendingOverlays = new();
    private readonly List<string> _calls = new();
    private readonly Action<string>? _log;
    private readonly Func<bool> _online;
    private long _order;
    private int _inFlight;

    private bool _mediationReady;
    private LoadState _rewarded;
    private LoadState _interstitial;
    private LoadState _banner;
    private bool _bannerHidden;
    private HouseAd? _bannerAd;

    public SimulatedAdNetwork(SimulatedAdSettings settings, Func<double> clock, HouseAdCatalogue catalogue, int seed,
        Action<string>? log = null, Func<bool>? online = null)
    {
        _online = online ?? (static () => true);
        _settings = settings;
        _clock = clock;
        _catalogue = catalogue;
        _random = new Random(seed);
        _log = log;
        consent = new DesktopConsentService(this);
    }

    public SimulatedAdSettings settings => _settings;

    public double Now => _clock();

    /// <summary>The full-screen ad on screen, if any.</summary>
    public AdOverlay? Overlay { get; private set; }

    /// <summary>The banner is loaded and not hidden.</summary>
    public bool BannerVisible => _banner == LoadState.Ready && !_bannerHidden;

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.Bottom;

    /// <summary>The house ad of the banner on screen.</summary>
    public HouseAd? BannerAd => _bannerAd;

    /// <summary>Every full-screen format shown so far, oldest first.</summary>
    public List<AdOverlayKind> Shown { get; } = new();

    /// <summary>The SDK calls received, in order (for tests).</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_calls) return _calls.ToArray();
        }
    }

    public IConsentService consent { get; }

    // ----- scheduling -----

    internal void Schedule(double delaySeconds, Action action)
    {
        lock (_queue) _queue.Add((_clock() + delaySeconds, _order++, action));
    }

    /// <summary>Runs on a thread-pool thread, as an SDK's own thread would.</summary>
    internal void OffThread(Action action)
    {
        Interlocked.Increment(ref _inFlight);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                _log?.Invoke($"ad network callback failed on its thread: {e.Message}");
            }
            finally
            {
                Interlocked.Decrement(ref _inFlight);
            }
        });
    }

    /// <summary>Waits (up to the timeout) until every off-thread delivery has run.</summary>
    public bool WaitForBackground(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref _inFlight) > 0)
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Delivers the callbacks that are due, in order, on the calling (main) thread. Nothing is
    /// delivered while <paramref name="appPaused"/>: those callbacks wait for the app to resume.
    /// </summary>
    public void Tick(bool appPaused)
    {
        if (appPaused) return;
        var now = _clock();
        while (true)
        {
            Action? next = null;
            lock (_queue)
            {
                var best = -1;
                for (var i = 0; i < _queue.Count; i++)
                {
                    if (_queue[i].due > now) continue;
                    if (best < 0 || _queue[i].due < _queue[best].due
                        || (_queue[i].due == _queue[best].due && _queue[i].order < _queue[best].order)) best = i;
                }
                if (best >= 0)
                {
                    next = _queue[best].action;
                    _queue.RemoveAt(best);
                }
            }
            if (next is null) return;
            try
            {
                next();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _log?.Invoke($"ad callback failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    private double LoadDelay() => _settings.minLoadSeconds + _random.NextDouble() * (_settings.maxLoadSeconds - _settings.minLoadSeconds);

    /// <summary>Whether a load gets an ad: never without a network, else by the fill rate.</summary>
    private bool Fills() => _online() && _settings.fillRate > 0 && _random.NextDouble() < _settings.fillRate;

    private void Record(string call)
    {
        lock (_calls) _calls.Add(call);
    }

    // ----- full-screen overlays -----

    private void RequestOverlay(AdOverlay overlay) => _pendingOverlays.Enqueue(overlay);

    /// <summary>The host takes the next ad to put on screen (the app is paused while it shows).</summary>
    public AdOverlay? OpenPendingOverlay()
    {
        if (Overlay is not null || _pendingOverlays.Count == 0) return null;
        var overlay = _pendingOverlays.Dequeue();
        overlay.openedAt = _clock();
        Overlay = overlay;
        Shown.Add(overlay.kind);
        Record($"Opened({overlay.kind})");
        switch (overlay.kind)
        {
            case AdOverlayKind.Rewarded:
            case AdOverlayKind.Interstitial:
                ReportImpression(overlay);
                break;
            case AdOverlayKind.AppOpen:
                ReportAppOpen(overlay.appOpenAd!);
                break;
        }
        return overlay;
    }

    // The reports capture their values in closures of their own, so the check for a waiting
    // overlay, made every frame, allocates nothing.
    private void ReportImpression(AdOverlay overlay)
    {
        var impression = Impression(overlay);
        OffThread(() => ImpressionDataReady?.Invoke(impression));
    }

    private void ReportAppOpen(SimulatedAppOpenAd appOpen)
    {
        Schedule(0, appOpen.RaiseImpression);
        var value = new AdValue(_random.Next(400, 6000), "USD");
        OffThread(() => appOpen.RaisePaid(value));
    }

    /// <summary>The host saw the overlay close: the reward (off the main thread) and the closed callback follow.</summary>
    public void OverlayClosed()
    {
        if (Overlay is not { isClosed: true } overlay) return;
        Overlay = null;
        Record($"Closed({overlay.kind}, reward {overlay.earnedReward})");
        switch (overlay.kind)
        {
            case AdOverlayKind.Rewarded:
                if (overlay.earnedReward) OffThread(() => RewardedVideoRewarded?.Invoke());
                Schedule(0, () => RewardedVideoClosed?.Invoke());
                LoadRewarded();
                break;
            case AdOverlayKind.Interstitial:
                Schedule(0, () => InterstitialClosed?.Invoke());
                break;
            case AdOverlayKind.AppOpen:
                Schedule(0, overlay.appOpenAd!.RaiseClosed);
                break;
        }
    }

    private ImpressionData Impression(AdOverlay overlay)
    {
        var unit = overlay.kind == AdOverlayKind.Rewarded ? "rewarded_video" : "interstitial";
        var placement = overlay.kind == AdOverlayKind.Rewarded ? "DefaultRewardedVideo" : "DefaultInterstitial";
        return new ImpressionData("house", unit, placement, "house-" + overlay.ad.feature, Math.Round(0.002 + _random.NextDouble() * 0.02, 5));
    }

    // ----- the mediation SDK -----

    public void InitAdQuality(string appKey) => Record($"InitAdQuality({appKey})");

    public void SetClientSideCallbacks(bool enabled) => Record($"SetClientSideCallbacks({enabled})");

    public void ValidateIntegration() => Record("ValidateIntegration");

    public void SetMetaData(string key, string value) => Record($"SetMetaData({key}={value})");

    public void SetConsent(bool consent) => Record($"SetConsent({consent})");

    public void Init(string appKey, IReadOnlyList<MediationAdFormat> formats)
    {
        Record($"Init({appKey}, {string.Join("+", formats)})");
        if (_mediationReady) return;
        _mediationReady = true;
        if (formats.Contains(MediationAdFormat.RewardedVideo)) LoadRewarded();
    }

    public void ShouldTrackNetworkState(bool track) => Record($"ShouldTrackNetworkState({track})");

    private void LoadRewarded()
    {
        if (_rewarded != LoadState.None) return;
        _rewarded = LoadState.Loading;
        var fills = Fills();
        Schedule(LoadDelay(), () =>
        {
            if (fills)
            {
                _rewarded = LoadState.Ready;
                RewardedVideoAvailable?.Invoke();
            }
            else
            {
                _rewarded = LoadState.None;
                Schedule(_settings.rewardedRetrySeconds, LoadRewarded);
            }
        });
    }

    public void LoadBanner(BannerPosition position)
    {
        Record($"LoadBanner({position})");
        if (!_mediationReady || _banner == LoadState.Loading) return;
        BannerPosition = position;
        _banner = LoadState.Loading;
        var fills = Fills();
        Schedule(LoadDelay(), () =>
        {
            if (!fills)
            {
                _banner = LoadState.None;
                BannerLoadFailed?.Invoke(new MediationError(509, "No fill"));
                return;
            }
            _banner = LoadState.Ready;
            _bannerAd = _catalogue.Pick(_random);
            BannerLoaded?.Invoke();
            if (BannerVisible)
            {
                var impression = new ImpressionData("house", "banner", "DefaultBanner", "house-" + _bannerAd.feature,
                    Math.Round(0.0002 + _random.NextDouble() * 0.001, 6));
                OffThread(() => ImpressionDataReady?.Invoke(impression));
            }
        });
    }

    public void DisplayBanner()
    {
        Record("DisplayBanner");
        _bannerHidden = false;
    }

    public void HideBanner()
    {
        Record("HideBanner");
        _bannerHidden = true;
    }

    public void LoadInterstitial()
    {
        Record("LoadInterstitial");
        if (!_mediationReady || _interstitial != LoadState.None) return;
        _interstitial = LoadState.Loading;
        var fills = Fills();
        Schedule(LoadDelay(), () =>
        {
            _interstitial = fills ? LoadState.Ready : LoadState.None;
            if (fills) InterstitialReady?.Invoke();
        });
    }

    public bool IsInterstitialReady() => _interstitial == LoadState.Ready;

    public void ShowInterstitial()
    {
        Record("ShowInterstitial");
        if (_interstitial != LoadState.Ready) return;
        _interstitial = LoadState.None;
        RequestOverlay(new AdOverlay(AdOverlayKind.Interstitial, _catalogue.Pick(_random), _settings));
    }

    public bool IsRewardedVideoAvailable() => _rewarded == LoadState.Ready;

    public void ShowRewardedVideo()
    {
        Record("ShowRewardedVideo");
        if (_rewarded != LoadState.Ready) return;
        _rewarded = LoadState.None;
        RequestOverlay(new AdOverlay(AdOverlayKind.Rewarded, _catalogue.Pick(_random), _settings));
    }

    public void OnApplicationPause(bool paused) => Record($"OnApplicationPause({paused})");

    public event Action? BannerLoaded;
    public event Action<MediationError>? BannerLoadFailed;
    public event Action? InterstitialReady;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoRewarded;
    public event Action<ImpressionData?>? ImpressionDataReady;

    // ----- the mobile ads SDK -----

    public void Initialize(Action ready)
    {
        Record("MobileAds.Initialize");
        Schedule(0, ready);
    }

    public void LoadAppOpenAd(string adUnitId, Action<IAppOpenAd?, string?> done)
    {
        Record($"LoadAppOpenAd({adUnitId})");
        var fills = Fills();
        var ad = _catalogue.Pick(_random);
        Schedule(LoadDelay(), () =>
        {
            if (fills) done(new SimulatedAppOpenAd(this, ad), null);
            else done(null, "No fill");
        });
    }

    public void LoadNativeAd(string adUnitId, Action<INativeAd> loaded, Action<string> failed)
    {
        Record($"LoadNativeAd({adUnitId})");
        var fills = Fills();
        var ad = _catalogue.Pick(_random);
        var value = new AdValue(_random.Next(100, 2500), "USD");
        Schedule(LoadDelay(), () =>
        {
            if (fills) loaded(new SimulatedNativeAd(this, ad, value));
            else failed("No fill");
        });
    }

    internal void ShowAppOpen(SimulatedAppOpenAd ad, HouseAd houseAd) =>
        RequestOverlay(new AdOverlay(AdOverlayKind.AppOpen, houseAd, _settings) { appOpenAd = ad });
}
