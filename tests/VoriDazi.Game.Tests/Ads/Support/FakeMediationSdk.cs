/*
 * Replaces the mediation SDK with a call log and a few flags. Each command adds a line of text to
 * calls, which tests match to prove that a call was made, how often and with what arguments.
 * Nothing is answered by itself: a test sets the readiness flags and uses the Raise methods to
 * play the SDK's callbacks.
 */
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

/// <summary>A mediation SDK the test drives: it records the calls and raises the callbacks when told.</summary>
public sealed class FakeMediationSdk : IMediationSdk
{
    public readonly List<string> calls = new();
    public bool rewardedAvailable;
    public bool interstitialReady;
    public bool bannerHidden;

    /// <summary>
    /// Compares the whole text, so arguments must be included: "LoadBanner" alone would not match a
    /// recorded "LoadBanner(...)".
    /// </summary>
    public int Count(string call) => calls.Count(c => c == call);

    public void InitAdQuality(string appKey) => calls.Add("InitAdQuality");
    public void SetClientSideCallbacks(bool enabled) => calls.Add($"SetClientSideCallbacks({enabled})");
    public void ValidateIntegration() => calls.Add("ValidateIntegration");
    public void SetMetaData(string key, string value) => calls.Add($"SetMetaData({key}={value})");
    public void SetConsent(bool consent) => calls.Add($"SetConsent({consent})");
    /// <summary>
    /// Formats keep the order they were passed in, as in "Init(RewardedVideo+Interstitial+Banner)";
    /// the app key is left out of the log.
    /// </summary>
    public void Init(string appKey, IReadOnlyList<MediationAdFormat> formats) => calls.Add($"Init({string.Join("+", formats)})");
    public void ShouldTrackNetworkState(bool track) => calls.Add("ShouldTrackNetworkState");
    public void LoadBanner(BannerPosition position) => calls.Add($"LoadBanner({position})");

    public void DisplayBanner()
    {
        calls.Add("DisplayBanner");
        bannerHidden = false;
    }

    public void HideBanner()
    {
        calls.Add("HideBanner");
        bannerHidden = true;
    }

    public void LoadInterstitial() => calls.Add("LoadInterstitial");
    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        calls.Add("ShowInterstitial");
        // A ready ad is used up by one show; a test that wants another must set the flag again.
        interstitialReady = false;
    }

    public bool IsRewardedVideoAvailable() => rewardedAvailable;

    public void ShowRewardedVideo() => calls.Add("ShowRewardedVideo");

    public void OnApplicationPause(bool paused) => calls.Add($"OnApplicationPause({paused})");

    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    public void RaiseInterstitialReady() => InterstitialReady?.Invoke();
    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();

    public void RaiseRewardedAvailable()
    {
        // Set before the event, so a handler that asks IsRewardedVideoAvailable already gets true.
        rewardedAvailable = true;
        RewardedVideoAvailable?.Invoke();
    }

    public void RaiseRewardedClosed() => RewardedVideoClosed?.Invoke();
    public void RaiseRewarded() => RewardedVideoRewarded?.Invoke();
    public void RaiseImpression(ImpressionData? data) => ImpressionDataReady?.Invoke(data);

    public event Action? BannerLoaded;
    /// <summary>
    /// Subscribers are discarded, so this fake cannot report a failed banner load.
    /// </summary>
    public event Action<MediationError>? BannerLoadFailed
    {
        add { }
        remove { }
    }
    public event Action? InterstitialReady;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoAvailable;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoRewarded;
    public event Action<ImpressionData?>? ImpressionDataReady;
}
