namespace VoriDazi.Game.Ads;

/// <summary>One ad provider of the policy's chain; the first one serves every request.</summary>
public interface IAdsController
{
    void Init(MasterAdsController ctr, Action callback);
    void LoadBanner();
    void LoadBannerOnTop();
    bool ShowBanner();
    void HideBanner();
    void LoadInterstitial();
    void ShowInterstitial();
    void LoadInterstitialEvents();
    bool IsInterstitialReady();
    void LoadRewardedVideo();
    void ShowRewardedVideo();
    void OnRewarded();
    void LoadNativeAd();
    void ShowNativeAd();
    void HideNativeAd();
    void LoadOpenAd();
    void ShowOpenAd();
    bool IsOpenAdAvailable();
    void SetNext(IAdsController ctr);
}
