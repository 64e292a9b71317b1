/*
 * Tracks whether the mediation SDK holds a banner and turns show and hide requests into SDK calls.
 * A show request made before a banner has loaded only starts a load and returns false.
 * OnBannerLoaded just records the result, so the caller has to ask again.
 */
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>The banner: loaded at the bottom (or top) when ads are on and the device is online, displayed and hidden on the façade's request.</summary>
public sealed partial class MediationAdsManager
{
    private void OnBannerLoaded()
    {
        if (masterAdsController is not null) masterAdsController.currentLoadedBannerCtr = this;
        bannerLoaded = true;
    }

    private void OnBannerLoadFailed(MediationError error) =>
        Log.Info($"Banner failed to load: {error.code} {error.description}");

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
        // isinit turns true only after the start routine's one-second wait and its callback, so a
        // request made inside that callback returns false without starting a load.
        if (!isinit || !PrefInfo.IsUsingAd()) return false;
        // Hiding does not clear bannerLoaded, so a later show displays the banner without another
        // load.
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
}
