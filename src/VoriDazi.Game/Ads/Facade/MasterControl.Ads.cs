using System.Globalization;

using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ads;

/// <summary>
/// The ad façade of the app controller: every screen asks here for a rewarded ad (the callback
/// runs only when the reward was earned, and a later request replaces a pending one), an
/// interstitial (the placement policy may refuse; callers carry on either way) and the banner.
/// The policy and the analytics service are components on child objects; ads start once the
/// consent step calls <see cref="InitAds"/>. Under <see cref="MasterControlState.Unlock"/> rewards
/// are granted at once and no interstitial or banner is ever shown.
/// </summary>
public sealed partial class MasterControl
{
    public const string NoAdNotice = "Check your internet and try again";

    /// <summary>The placement policy (a child object's component).</summary>
    public MasterAdsController? adsController;

    /// <summary>The analytics and remote-configuration service (a child object's component).</summary>
    public CloudServicesManager? cloudServices;

    /// <summary>The numbers of "KeyUtils.RemoteAdsOpen"; only the first is used.</summary>
    public int[] openAdRemote = [];

    /// <summary>Ads were initialised (once per process).</summary>
    public bool initAds;

    /// <summary>A full-screen ad or a native-ad click is taking the player out of the app.</summary>
    public bool IsShowingAds;

    /// <summary>The review dialog is being shown (kept by the game's services, so each game starts with false).</summary>
    public static bool IsShowingRate
    {
        get => GameServices.Current.isShowingRate;
        set => GameServices.Current.isShowingRate = value;
    }

    /// <summary>How ads are treated in this build.</summary>
    public MasterControlState controlState = MasterControlState.AdsProduction;

    /// <summary>The pending reward callback, at most one.</summary>
    public Action<bool>? rewardCallBack;

    /// <summary>The live controller's ad state (production when there is none).</summary>
    public static MasterControlState ControlState => Instance?.controlState ?? MasterControlState.AdsProduction;

    /// <summary>Finds the policy and the analytics service among the children and wires the back-reference.</summary>
    private void FindAdServices()
    {
        adsController ??= GetComponentInChildren<MasterAdsController>(includeInactive: true);
        if (adsController is not null) adsController.masterControl = this;
        cloudServices ??= GetComponentInChildren<CloudServicesManager>(includeInactive: true);
    }

    /// <summary>The service start of <see cref="Init"/>: analytics and remote configuration; no ad is taking the player away.</summary>
    private void StartServices()
    {
        cloudServices?.Init();
        IsShowingAds = false;
    }

    /// <summary>Starts the ads once per process (called by the consent step).</summary>
    public void InitAds()
    {
        var main = Instance ?? this;
        if (main.initAds) return;
        main.initAds = true;
        MasterAdsController.userConsent = Prefs.GetInt(MasterAdsController.UserConsentKey, 0) == 1;
        main.adsController?.Init();
    }

    /// <summary>Reads the app-open switch: a first number of 1 turns app-open ads on (they stay on once on).</summary>
    public void CheckOpenAdsControl()
    {
        var text = Prefs.GetString(KeyUtils.RemoteAdsOpen, "1,2");
        var numbers = new List<int>();
        foreach (var part in text.Split(','))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) numbers.Add(n);
        openAdRemote = numbers.ToArray();
        if (openAdRemote.Length > 0 && openAdRemote[0] == 1) TurnOpenAdOn();
    }

    public void TurnOpenAdOn() => Prefs.SetInt(MasterAdsController.OpenAdKey, 1);

    /// <summary>
    /// Asks for a rewarded ad. The callback is kept (replacing an earlier one) and runs with true
    /// when the reward is earned; without an ad ready the player is told to check the connection and
    /// the callback stays pending.
    /// </summary>
    public void ShowRewardedAd(Action<bool> rewardCallBack)
    {
        this.rewardCallBack = rewardCallBack;
        if (controlState == MasterControlState.Unlock)
        {
            OnRewardedAd();
            return;
        }
        if (adsController?.IsRewardLoaded() == true)
        {
            adsController.ShowRewardedVideo();
            return;
        }
        MessageSystem.TriggerEvent(MessageKey.Popup.ShowBottomNotifyPopup, NoAdNotice);
    }

    /// <summary>The reward was earned: the pending callback runs once, and the placement is reported.</summary>
    public void OnRewardedAd()
    {
        var callback = rewardCallBack;
        rewardCallBack = null;
        callback?.Invoke(true);
        CloudServicesManager.LogEvent("Ads_reward");
        Tracking.SendRewardAds(GameManager.Instance?.state ?? GameState.None);
    }

    /// <summary>Asks for an interstitial; true when the policy allowed one (even if the SDK had none ready).</summary>
    public bool ShowInterstitialAd()
    {
        if (controlState == MasterControlState.Unlock) return false;
        if (adsController?.ShowInterstitial() != true) return false;
        CloudServicesManager.LogEvent("Ads_Inter");
        IsShowingAds = true;
        return true;
    }

    public void ShowBanner()
    {
        if (controlState == MasterControlState.Unlock) return;
        adsController?.ShowBanner();
    }

    public void HideBanner() => adsController?.HideBanner();
}
