using System.Collections;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Ads;

/// <summary>The rewarded video: the SDK loads it by itself; its reward (possibly on the SDK's thread) raises a flag the next frame hands to the policy.</summary>
public sealed partial class MediationAdsManager
{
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
}
