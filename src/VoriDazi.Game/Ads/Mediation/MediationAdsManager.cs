using System.Collections;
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
/// <para>
/// This file holds the provider's state, its start and its frame; each ad format has its own file
/// (<c>MediationAdsManager.Banner.cs</c>, <c>.Interstitial.cs</c>, <c>.Rewarded.cs</c>,
/// <c>.AppOpen.cs</c>) and the revenue records theirs (<c>.Revenue.cs</c>).
/// </para>
/// </summary>
public sealed partial class MediationAdsManager : Component, IAdsController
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

    private bool HasInternet => NetworkReach.IsReachable(network);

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

    /// <summary>An app-open ad follows each interstitial or rewarded ad unless the remote switch is off.</summary>
    private void RequestOpenAdAfterFullScreenAd()
    {
        if (Prefs.GetInt(KeyUtils.RemoteOpenAdsNew, 1) != 0 && Prefs.GetInt(MasterAdsController.OpenAdKey, 0) == 1
            && masterAdsController is not null)
            masterAdsController.showOpenAd = true;
    }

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

    protected override void OnApplicationPause(bool paused) => mediation?.OnApplicationPause(paused);

    public void LoadNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    public void ShowNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    public void HideNativeAd() => throw new NotImplementedException("Native ads are served by the native ad slots");

    public void SetNext(IAdsController ctr) => next = ctr;
}
