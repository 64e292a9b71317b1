using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The placement policy behind the app controller's ad requests: the chain of ad providers (the
/// first one serves every request), the interstitial gate (level-ups or seconds since the last
/// full-screen ad), the rewarded hand-over, the banner, and the app-open ad requested at launch,
/// on return from the background and after full-screen ads, shown only when one is ready within
/// about three seconds of the request.
/// </summary>
public sealed class MasterAdsController : Component
{
    public const string OpenAdKey = "OpenAd";
    public const string UserConsentKey = "userConsent";

    /// <summary>Game seconds a pending app-open request waits for an ad to become ready.</summary>
    public const float OpenAdWait = 3f;

    public MasterControl? masterControl;

    /// <summary>The provider chain; index 0 serves every request.</summary>
    public List<IAdsController> adsControllers = new();

    /// <summary>The provider that reported a ready ad of each format (set by the provider, never cleared).</summary>
    public IAdsController? currentLoadedBannerCtr;
    public IAdsController? currentLoadedInterstitialCtr;
    public IAdsController? currentLoadedRewardCtr;
    public IAdsController? currentLoadedOpenAdCtr;

    /// <summary>Seconds waited for an app-open ad to become ready.</summary>
    public float timerOpenAd;

    /// <summary>A provider finished initialising; consumed by the next frame.</summary>
    public bool isInit;

    /// <summary>An app-open ad is requested.</summary>
    public bool showOpenAd;

    /// <summary>Personal-data consent for the mediation SDK (kept by the game's services, so each game starts with true).</summary>
    public static bool userConsent
    {
        get => GameServices.Current.userConsent;
        set => GameServices.Current.userConsent = value;
    }

    /// <summary>The mediation SDK, told directly to display its banner.</summary>
    public IMediationSdk? mediation;

    private bool _launchCounted;

    private IAdsController? Provider => adsControllers.Count > 0 ? adsControllers[0] : null;

    private static bool IsUnlocked => MasterControl.ControlState == MasterControlState.Unlock;

    /// <summary>Starts the providers: the time gate starts closed, each active child provider is chained and initialised.</summary>
    public void Init()
    {
        Prefs.DeleteKey(AdTime.Key);
        AdTime.WriteNow();

        adsControllers = new List<IAdsController>();
        foreach (var child in transform.children)
        {
            if (!child.gameObject.activeSelf) continue;
            if (child.gameObject.GetComponent<IAdsController>() is not { } provider) continue;
            if (adsControllers.Count > 0) adsControllers[^1].SetNext(provider);
            adsControllers.Add(provider);
            provider.Init(this, OnInitComnpleted);
        }
        LoadRule();
    }

    public void LoadRule() => (masterControl ?? MasterControl.Instance)?.CheckOpenAdsControl();

    /// <summary>A provider is ready. The very first launch never asks for an app-open ad here.</summary>
    public void OnInitComnpleted()
    {
        isInit = true;
        if (Prefs.GetInt(OpenAdKey, 0) != 0)
            showOpenAd = !IsUnlocked && PrefInfo.GetOpenCount() > 1;
    }

    protected override void Start()
    {
        // A phone reports the app as resumed once when it starts; that counts the launch.
        if (_launchCounted) return;
        _launchCounted = true;
        OnResume();
    }

    protected override void Update()
    {
        if (isInit)
        {
            Provider?.LoadInterstitial();
            Provider?.LoadRewardedVideo();
            Provider?.LoadBanner();
            isInit = false;
        }

        if (!showOpenAd || GameManager.Instance is not { isLoadingComplete: true }) return;
        if (!PrefInfo.IsUsingAd())
        {
            showOpenAd = false;
        }
        else if (currentLoadedOpenAdCtr is not null)
        {
            ShowOpenAds();
            showOpenAd = false;
        }
        else
        {
            timerOpenAd += Time.deltaTime;
            if (timerOpenAd > OpenAdWait)
            {
                LoadOpenAds();
                timerOpenAd = 0f;
                showOpenAd = false;
            }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        OnResume();
    }

    /// <summary>The app came back: count an open, and ask for an app-open ad unless a full-screen ad or the review dialog caused the pause.</summary>
    private void OnResume()
    {
        PrefInfo.CountGameOpen();
        if (IsUnlocked) return;
        var control = masterControl ?? MasterControl.Instance;
        var showingAds = control?.IsShowingAds ?? false;
        if (!showingAds && !MasterControl.IsShowingRate && PrefInfo.GetOpenCount() >= 2 && Prefs.GetInt(OpenAdKey, 0) == 1)
            showOpenAd = true;
        if (control is not null) control.IsShowingAds = false;
        MasterControl.IsShowingRate = false;
    }

    public void LoadBanner() => Provider?.LoadBanner();

    /// <summary>A hidden banner is requested again at once.</summary>
    public void HideBanner()
    {
        Provider?.HideBanner();
        Provider?.LoadBanner();
    }

    /// <summary>Displays the banner (no load is requested).</summary>
    public void ShowBanner()
    {
        if (!PrefInfo.IsUsingAd()) return;
        mediation?.DisplayBanner();
        if (MediationAdsManager.Instance is { } manager) manager.bannerHidden = false;
    }

    public void LoadInterstitial() => Provider?.LoadInterstitial();

    /// <summary>
    /// Shows an interstitial when the gate allows. The time key is deleted so the gate stays open
    /// until an ad closes; the answer does not depend on whether the SDK had an ad ready.
    /// </summary>
    public bool ShowInterstitial()
    {
        if (!isAllowShowInter(false)) return false;
        Prefs.DeleteKey(AdTime.Key);
        Provider?.ShowInterstitial();
        GameManager.Instance?.ResetCountDownShowInterGameplay();
        return true;
    }

    /// <summary>The interstitial gate: enough level-ups, or enough seconds since the last full-screen ad.</summary>
    public bool isAllowShowInter(bool force)
    {
        if (!PrefInfo.IsUsingAd()) return false;
        if (force) return true;
        try
        {
            var elapsed = AdTime.SecondsSinceLastAd();
            var levelUps = GameManager.Instance?.levelUpCount ?? 0;
            if (levelUps >= Prefs.GetInt(KeyUtils.RemoteInterCount, 2)) return true;
            return elapsed >= Prefs.GetInt(KeyUtils.RemoteInterTime, 40);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
        {
            Log.Warning($"Interstitial gate: cannot read {AdTime.Key}: {e.Message}");
            return false;
        }
    }

    public void LoadRewardedVideo()
    {
        if (currentLoadedRewardCtr is null) Provider?.LoadRewardedVideo();
    }

    /// <summary>Whether the provider has a rewarded video ready to show.</summary>
    public bool IsRewardLoaded() => Provider is MediationAdsManager provider && provider.IsRewardLoaded();

    public void ShowRewardedVideo()
    {
        var control = masterControl ?? MasterControl.Instance;
        if (control is not null) control.IsShowingAds = true;
        Provider?.ShowRewardedVideo();
        SetRewardUser();
    }

    public void SetRewardUser() => GameManager.Instance?.ResetCountDownShowInterGameplay();

    /// <summary>The provider saw the reward (on the game's main loop).</summary>
    public void OnRewarded()
    {
        (masterControl ?? MasterControl.Instance)?.OnRewardedAd();
        LoadRewardedVideo();
    }

    public void LoadOpenAds() => Provider?.LoadOpenAd();

    public bool ShowOpenAds()
    {
        if (!PrefInfo.IsUsingAd() || currentLoadedOpenAdCtr is null) return false;
        currentLoadedOpenAdCtr.ShowOpenAd();
        return true;
    }
}
