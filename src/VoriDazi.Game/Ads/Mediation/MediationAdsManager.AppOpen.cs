using System.Collections;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>The app-open ad of the mobile ads SDK: loaded in portrait, shown behind the black cover at the end of a frame, good for four hours.</summary>
public sealed partial class MediationAdsManager
{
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
}
