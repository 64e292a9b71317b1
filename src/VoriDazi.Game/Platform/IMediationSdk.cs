namespace VoriDazi.Game.Platform;

/// <summary>
/// The ad mediation SDK: banners, interstitials and rewarded videos, impression revenue, consent
/// metadata, the pause notification and the ad-quality monitor. Calls come from the main thread.
/// With client-side callbacks enabled the SDK raises its events on the main thread, between
/// frames, except <see cref="RewardedVideoRewarded"/> and <see cref="ImpressionDataReady"/>,
/// which may come on any thread: their handlers only raise a flag or queue a record.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Starts the ad-quality monitoring for the app.</summary>
    void InitAdQuality(string appKey);

    /// <summary>Raise the events on the game's main loop instead of the SDK's threads.</summary>
    void SetClientSideCallbacks(bool enabled);

    /// <summary>Logs whether the SDK and its adapters are integrated correctly.</summary>
    void ValidateIntegration();

    /// <summary>Sets a metadata value such as "do_not_sell".</summary>
    void SetMetaData(string key, string value);

    /// <summary>Personal-data consent for the networks behind the mediation.</summary>
    void SetConsent(bool consent);

    /// <summary>Initialises the SDK for the given formats; rewarded videos then load by themselves.</summary>
    void Init(string appKey, IReadOnlyList<MediationAdFormat> formats);

    /// <summary>Let the SDK follow the network state.</summary>
    void ShouldTrackNetworkState(bool track);

    /// <summary>Requests a standard-size banner at the given edge of the screen.</summary>
    void LoadBanner(BannerPosition position);

    /// <summary>Shows the banner again (a loaded banner shows until it is hidden).</summary>
    void DisplayBanner();

    void HideBanner();

    void LoadInterstitial();

    bool IsInterstitialReady();

    /// <summary>Shows the ready interstitial full screen.</summary>
    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    /// <summary>Shows the available rewarded video full screen.</summary>
    void ShowRewardedVideo();

    /// <summary>The app was paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);

    event Action? BannerLoaded;
    event Action<MediationError>? BannerLoadFailed;
    event Action? InterstitialReady;
    event Action? InterstitialClosed;
    event Action? RewardedVideoAvailable;
    event Action? RewardedVideoClosed;

    /// <summary>The user earned the reward of the rewarded video. May come on any thread.</summary>
    event Action? RewardedVideoRewarded;

    /// <summary>Revenue of an impression (null when the SDK has no record). May come on any thread.</summary>
    event Action<ImpressionData?>? ImpressionDataReady;
}
