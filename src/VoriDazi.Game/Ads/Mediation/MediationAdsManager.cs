using System.Collections;

using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The game's one ad provider: it drives the mediation SDK (banners, interstitials, rewarded
/// videos) and the mobile ads SDK (the app-open ad), turns their callbacks into the policy's state,
/// and forwards ad revenue to analytics and to the attribution SDK. Rewards and revenue records
/// may arrive on the SDKs' threads; there they only raise a flag or join a queue, and the next
/// frame does the work on the main loop, one revenue record per frame.
/// </summary>
public sealed class MediationAdsManager : Component, IAdsController
{
    public const string NoInternetLog = "Error. Check internet connection!";
    public const string NoInternetNotice = "Check your internet and try again";
    public const string DidGdprKey = "DidGDPR";
    public const string RevenueCacheKey = "TroasCache";

    /// <summary>How long a loaded app-open ad may be shown.</summary>
    public static readonly TimeSpan OpenAdLifetime = TimeSpan.FromHours(4);

    /// <summary>Seconds after a failed app-open load before the next try.</summary>
    public const float OpenAdRetryDelay = 0.5f;

    public string appKey = "";
    public string openAdId = "";
    public string openAdIdTest = "";

    /// <summary>App-open ads are enabled in this build.</summary>
    public bool isActive = true;

    /// <summary>Use <see cref="openAdIdTest"/> instead of <see cref="openAdId"/>.</summary>
    public bool isTest = true;

    public MasterAdsController? masterAdsController;

    private static MediationAdsManager? _instance;

    public static MediationAdsManager? Instance => IsAlive(_instance) ? _instance : null;

    /// <summary>The next provider of the chain (kept, not used).</summary>
    public IAdsController? next;

    public bool isinit;
    public bool bannerLoaded;

    /// <summary>The game asked the SDK to hide its banner and has not displayed it again since.</summary>
    public bool bannerHidden;

    /// <summary>Revenue records waiting to be forwarded, oldest first (guarded by itself).</summary>
    public readonly List<ImpressionData> listImpressionData = new();

    public IAppOpenAd? adOpen;
    public DateTime loadTime_AdOpen;
    public bool isLoading;
    public RoutineHandle? doShowOpenAds;

    /// <summary>The SDK reported an earned reward, not yet handed to the policy.</summary>
    public volatile bool isOnReward;

    /// <summary>Revenue records are queued.</summary>
    public volatile bool check3;

    /// <summary>An app-open revenue record is waiting.</summary>
    public volatile bool openAdRevenuePending;

    // The SDKs and the device's network, handed over when the app controller is built.
    public IMediationSdk? mediation;
    public IMobileAdsSdk? mobileAds;
    public IAttributionSdk? attribution;
    public INetworkService? network;

    private readonly object _revenueLock = new();
    private AdValue? _openAdRevenue;
    private bool _subscribed;
    private bool _interstitialEvents;

    /// <summary>Revenue of the last app-open impression, waiting to be forwarded.</summary>
    public AdValue? openAdRevenue
    {
        get
        {
            lock (_revenueLock) return _openAdRevenue;
        }
    }

    private bool HasInternet
    {
        get
        {
            try
            {
                return network is { isReachable: true };
            }
            catch (Exception e) when (e is InvalidOperationException or IOException)
            {
                return false;
            }
        }
    }

    private static bool IsUnlocked => MasterControl.ControlState == MasterControlState.Unlock;

    protected override void Awake()
    {
        if (!LiveInstance.Claim(ref _instance, this)) return;
        mediation?.InitAdQuality(appKey);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        LiveInstance.Release(ref _instance, this);
    }

    public void Init(MasterAdsController ctr, Action callback)
    {
        masterAdsController = ctr;
        isinit = false;
        if (isTest) openAdId = openAdIdTest;
        StartRoutine(InitRoutine(callback));
    }

    private IEnumerator InitRoutine(Action callback)
    {
        if (mediation is { } sdk)
        {
            sdk.SetClientSideCallbacks(true);
            sdk.ValidateIntegration();
            Subscribe();
            if (MasterAdsController.userConsent)
            {
                sdk.SetMetaData("do_not_sell", "false");
                sdk.SetConsent(true);
            }
            else if (Prefs.GetInt(DidGdprKey, 0) == 1)
            {
                sdk.SetMetaData("do_not_sell", "true");
                sdk.SetConsent(false);
            }
            sdk.Init(appKey, [MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner]);
            sdk.ShouldTrackNetworkState(true);
        }
        mobileAds?.Initialize(static () => { });
        LoadOpenAd();

        yield return new WaitForSeconds(1f);
        callback();
        isinit = true;
        CheckRevenueCache();
    }

    private void Subscribe()
    {
        if (_subscribed || mediation is not { } sdk) return;
        _subscribed = true;
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.BannerLoadFailed += OnBannerLoadFailed;
        LoadInterstitialEvents();
        sdk.RewardedVideoAvailable += OnRewardedVideoAvailable;
        sdk.RewardedVideoClosed += OnRewardedVideoClosed;
        sdk.RewardedVideoRewarded += OnRewarded;
        sdk.ImpressionDataReady += OnImpressionData;
    }

    private void Unsubscribe()
    {
        if (mediation is not { } sdk) return;
        if (_subscribed)
        {
            sdk.BannerLoaded -= OnBannerLoaded;
            sdk.BannerLoadFailed -= OnBannerLoadFailed;
            sdk.RewardedVideoAvailable -= OnRewardedVideoAvailable;
            sdk.RewardedVideoClosed -= OnRewardedVideoClosed;
            sdk.RewardedVideoRewarded -= OnRewarded;
            sdk.ImpressionDataReady -= OnImpressionData;
        }
        if (_interstitialEvents)
        {
            sdk.InterstitialReady -= OnInterstitialReady;
            sdk.InterstitialClosed -= OnInterstitialClosed;
        }
        _subscribed = _interstitialEvents = false;
    }

    // ----- SDK callbacks -----

    private void OnBannerLoaded()
    {
        if (masterAdsController is not null) masterAdsController.currentLoadedBannerCtr = this;
        bannerLoaded = true;
    }

    private void OnBannerLoadFailed(MediationError error) =>
        Log.Info($"Banner failed to load: {error.code} {error.description}");

    private void OnInterstitialReady()
    {
        if (masterAdsController is not null) masterAdsController.currentLoadedInterstitialCtr = this;
    }

    private void OnInterstitialClosed()
    {
        AdTime.WriteNow();
        mediation?.LoadInterstitial();
        RequestOpenAdAfterFullScreenAd();
    }

    private void OnRewardedVideoAvailable()
    {
        if (masterAdsController is not null) masterAdsController.currentLoadedRewardCtr = this;
    }

    private void OnRewardedVideoClosed()
    {
        AdTime.WriteNow();
        StartRoutine(LoadRewardedVideoLater());
        RequestOpenAdAfterFullScreenAd();
    }

    private IEnumerator LoadRewardedVideoLater()
    {
        yield return new WaitForSeconds(1f);
        LoadRewardedVideo();
    }

    /// <summary>An app-open ad follows each interstitial or rewarded ad unless the remote switch is off.</summary>
    private void RequestOpenAdAfterFullScreenAd()
    {
        if (Prefs.GetInt(KeyUtils.RemoteOpenAdsNew, 1) != 0 && Prefs.GetInt(MasterAdsController.OpenAdKey, 0) == 1
            && masterAdsController is not null)
            masterAdsController.showOpenAd = true;
    }

    /// <summary>Revenue of an impression; may run on the SDK's thread, so it only queues the record.</summary>
    private void OnImpressionData(ImpressionData? data)
    {
        if (data is null)
        {
            Log.Info("Impression data missing");
            return;
        }
        lock (listImpressionData) listImpressionData.Add(data);
        check3 = true;
    }

    // ----- the frame -----

    protected override void Update()
    {
        if (isOnReward)
        {
            isOnReward = false;
            masterAdsController?.OnRewarded();
        }

        if (check3) ForwardOneImpression();

        if (openAdRevenuePending) ForwardOpenAdRevenue();
    }

    private void ForwardOneImpression()
    {
        ImpressionData data;
        lock (listImpressionData)
        {
            if (listImpressionData.Count == 0)
            {
                check3 = false;
                return;
            }
            data = listImpressionData[0];
        }
        CloudServicesManager.OnPaidEvent(data);
        ReportRevenue(attribution?.mediationSource, data.revenue ?? 0d, "USD", data);
        lock (listImpressionData) listImpressionData.RemoveAt(0);
    }

    private void ForwardOpenAdRevenue()
    {
        AdValue? value;
        lock (_revenueLock) value = _openAdRevenue;
        if (value is { } v)
        {
            CloudServicesManager.OnPaidEvent(v, "app_open");
            CloudServicesManager.LogAdRevenueOpenNative("open", v.valueMicros / 1_000_000f, v.currencyCode);
            ReportRevenue(attribution?.mobileAdsSource, v.valueMicros / 1_000_000d, v.currencyCode, null);
        }
        lock (_revenueLock) _openAdRevenue = null;
        openAdRevenuePending = false;
    }

    private void ReportRevenue(string? source, double revenue, string currency, ImpressionData? data)
    {
        if (attribution is null || source is null) return;
        try
        {
            attribution.TrackAdRevenue(new AttributionAdRevenue(source, revenue, currency)
            {
                adNetwork = data?.adNetwork,
                adUnit = data?.adUnit,
                placement = data?.placement,
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The attribution SDK's errors are swallowed.
            Log.Info($"Attribution report failed: {e.Message}");
        }
    }

    protected override void OnApplicationPause(bool paused) => mediation?.OnApplicationPause(paused);

    private void CheckRevenueCache()
    {
        try
        {
            var cached = Prefs.GetFloat(RevenueCacheKey, 0f);
            if (!float.IsFinite(cached))
            {
                // Nothing sane adds up to this: report nothing and start the cache again.
                Log.Warning($"Revenue cache held {cached.ToString(System.Globalization.CultureInfo.InvariantCulture)}; reset to 0");
                cached = 0f;
            }
            if (cached >= 0.01f)
            {
                CloudServicesManager.LogEventNow("Daily_Ads_Revenue", new AnalyticsParameter("value", (double)cached),
                    new AnalyticsParameter("currency", "USD"));
                Prefs.SetFloat(RevenueCacheKey, 0f);
            }
            else
            {
                Prefs.SetFloat(RevenueCacheKey, cached);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Revenue cache check failed: {e.Message}");
        }
    }

    // ----- the provider's operations -----

    public void LoadBanner()
    {
        if (IsUnlocked || !PrefInfo.IsUsingAd()) return;
        if (!HasInternet)
        {
            Log.Info(NoInternetLog);
            return;
        }
        mediation?.LoadBanner(BannerPosition.Bottom);
    }

    public void LoadBannerOnTop()
    {
        if (!PrefInfo.IsUsingAd()) return;
        if (!HasInternet)
        {
            Log.Info(NoInternetLog);
            return;
        }
        mediation?.LoadBanner(BannerPosition.Top);
    }

    public bool ShowBanner()
    {
        if (!HasInternet) return false;
        if (!isinit || !PrefInfo.IsUsingAd()) return false;
        if (bannerLoaded)
        {
            mediation?.DisplayBanner();
            bannerHidden = false;
            return true;
        }
        LoadBanner();
        return false;
    }

    public void HideBanner()
    {
        mediation?.HideBanner();
        bannerHidden = true;
    }

    public void LoadInterstitial()
    {
        if (!PrefInfo.IsUsingAd()) return;
        if (!HasInternet)
        {
            Log.Info(NoInternetLog);
            return;
        }
        mediation?.LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (!PrefInfo.IsUsingAd() || mediation is not { } sdk || !sdk.IsInterstitialReady()) return;
        sdk.ShowInterstitial();
        GameServices.Current.ads.RecordShown(AdsReport.Interstitial);
    }

    public void LoadInterstitialEvents()
    {
        if (_interstitialEvents || mediation is not { } sdk) return;
        _interstitialEvents = true;
        sdk.InterstitialReady += OnInterstitialReady;
        sdk.InterstitialClosed += OnInterstitialClosed;
    }

    public bool IsInterstitialReady() => mediation?.IsInterstitialReady() ?? false;

    /// <summary>Whether the SDK has a rewarded video to show.</summary>
    public bool IsRewardLoaded() => mediation?.IsRewardedVideoAvailable() ?? false;

    /// <summary>Rewarded videos load by themselves; without internet the player is told to check it.</summary>
    public void LoadRewardedVideo()
    {
        if (HasInternet)
        {
            Log.Info("Rewarded video: the SDK loads it by itself");
            return;
        }
        Log.Info(NoInternetLog);
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, NoInternetNotice);
    }

    public void ShowRewardedVideo()
    {
        if (!HasInternet)
        {
            Log.Info(NoInternetLog);
            return;
        }
        if (mediation is not { } sdk || !sdk.IsRewardedVideoAvailable()) return;
        sdk.ShowRewardedVideo();
        GameServices.Current.ads.RecordShown(AdsReport.Rewarded);
    }

    /// <summary>The SDK saw the reward; may run on its thread, so it only raises the flag.</summary>
    public void OnRewarded() => isOnReward = true;

    public void LoadNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    public void ShowNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    public void HideNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    /// <summary>Loads a portrait app-open ad unless one is loading; a failure retries half a second later and removes the cover.</summary>
    public void LoadOpenAd()
    {
        if (!PrefInfo.IsUsingAd() || !isActive || isLoading || mobileAds is not { } sdk) return;
        isLoading = true;
        adOpen = null;
        sdk.LoadAppOpenAd(openAdId, (ad, error) =>
        {
            isLoading = false;
            if (ad is null || error is not null)
            {
                Log.Info($"App-open ad failed to load: {error}");
                if (isActiveAndEnabled) StartRoutine(LoadOpenAdLater());
                MessageSystem.TriggerEvent(MessageKey.Ads.ActiveAdBreak, false);
                return;
            }
            adOpen = ad;
            if (masterAdsController is not null) masterAdsController.currentLoadedOpenAdCtr = this;
            loadTime_AdOpen = AdTime.UtcNow;
        });
    }

    private IEnumerator LoadOpenAdLater()
    {
        yield return new WaitForSeconds(OpenAdRetryDelay);
        LoadOpenAd();
    }

    /// <summary>Shows the loaded app-open ad behind the black cover; a missing or stale ad is reloaded instead.</summary>
    public void ShowOpenAd()
    {
        if (!isActive) return;
        if (!IsOpenAdAvailable())
        {
            LoadOpenAd();
            return;
        }
        MessageSystem.TriggerEvent(MessageKey.Ads.ActiveAdBreak, true);
        StopRoutine(doShowOpenAds);
        doShowOpenAds = StartRoutine(ShowOpenAdAtEndOfFrame());
    }

    private IEnumerator ShowOpenAdAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (adOpen is not { } ad) yield break;
        ad.Closed += () => OnOpenAdClosed(ad);
        ad.ImpressionRecorded += () => CloudServicesManager.LogEvent("Ads_open");
        ad.FailedToShow += error => OnOpenAdFailedToShow(ad, error);
        ad.Paid += OnOpenAdPaid;
        ad.Show();
        GameServices.Current.ads.RecordShown(AdsReport.AppOpen);
    }

    private void OnOpenAdClosed(IAppOpenAd ad)
    {
        Log.Info("App-open ad closed");
        MessageSystem.TriggerEvent(MessageKey.Ads.ActiveAdBreak, false);
        var state = GameManager.Instance?.state ?? GameState.None;
        if (Prefs.GetInt(KeyUtils.RemoteNativeAds, 0) == 0 || state is GameState.Home or GameState.Pet)
            MasterControl.Instance?.ShowBanner();
        if (ReferenceEquals(adOpen, ad)) adOpen = null;
        LoadOpenAd();
    }

    private void OnOpenAdFailedToShow(IAppOpenAd ad, string error)
    {
        Log.Info($"App-open ad failed to show: {error}");
        MessageSystem.TriggerEvent(MessageKey.Ads.ActiveAdBreak, false);
        if (ReferenceEquals(adOpen, ad)) adOpen = null;
        LoadOpenAd();
    }

    /// <summary>Revenue of the app-open ad; may run on the SDK's thread, so it only keeps the record.</summary>
    private void OnOpenAdPaid(AdValue value)
    {
        lock (_revenueLock) _openAdRevenue = value;
        openAdRevenuePending = true;
    }

    /// <summary>An app-open ad is loaded and younger than four hours.</summary>
    public bool IsOpenAdAvailable() => adOpen is not null && AdTime.UtcNow - loadTime_AdOpen < OpenAdLifetime;

    public void SetNext(IAdsController ctr) => next = ctr;
}
