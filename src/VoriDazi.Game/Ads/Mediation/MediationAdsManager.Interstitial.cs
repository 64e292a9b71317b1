/*
 * Runs the interstitial cycle of load, show, close and load again. The SDK's close event drives
 * the reload, so LoadInterstitialEvents has to attach the handlers first.
 */
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>The interstitial: loaded and shown through the mediation SDK; its close stamps the ad clock, loads the next one and may ask for an app-open ad.</summary>
public sealed partial class MediationAdsManager
{
    private void OnInterstitialReady()
    {
        if (masterAdsController is not null) masterAdsController.currentLoadedInterstitialCtr = this;
    }

    private void OnInterstitialClosed()
    {
        AdTime.WriteNow();
        mediation?.LoadInterstitial();
        // Shows nothing itself: it sets showOpenAd on the ads controller if the remote switch is
        // not 0 and the stored open-ad key is 1.
        RequestOpenAdAfterFullScreenAd();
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
        // Subscribe calls this too; the flag stops a second call from attaching the handlers
        // twice, which would load twice per close. Without an SDK it stays false, so a later call
        // can still subscribe.
        if (_interstitialEvents || mediation is not { } sdk) return;
        _interstitialEvents = true;
        sdk.InterstitialReady += OnInterstitialReady;
        sdk.InterstitialClosed += OnInterstitialClosed;
    }

    public bool IsInterstitialReady() => mediation?.IsInterstitialReady() ?? false;
}
