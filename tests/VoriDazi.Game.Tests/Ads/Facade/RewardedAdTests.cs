/*
 * Checks how rewarded ads, banners and the pause state pass between MasterControl, the ad provider
 * and a fake mediation SDK that records its calls as strings. A test starts the ads, raises SDK
 * events, advances frames and then reads the callbacks, notices, analytics counts or recorded
 * calls. A reward takes two steps: the SDK's thread only leaves a flag on the provider, and the
 * next frame on the main loop runs the stored callback. Frames must therefore be advanced before a
 * grant can be seen.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Ads;

public sealed class RewardedAdTests : AdsTest
{
    /// <summary>Raises the SDK's reward on another thread, as the SDK may, and waits for it to be delivered.</summary>
    private void RewardFromSdkThread()
    {
        // Joining the thread means the raise has finished, yet no frame has run, so callers can
        // inspect the state in between.
        var thread = new Thread(mediation.RaiseRewarded);
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void The_reward_earned_on_the_sdk_thread_runs_the_callback_on_the_main_loop_in_the_next_frame()
    {
        StartAds();
        mediation.RaiseRewardedAvailable();
        var mainThread = Environment.CurrentManagedThreadId;
        var granted = new List<(bool, int)>();

        master.ShowRewardedAd(ok => granted.Add((ok, Environment.CurrentManagedThreadId)));
        Assert.Equal(1, mediation.Count("ShowRewardedVideo"));
        Assert.True(master.IsShowingAds);

        RewardFromSdkThread();
        // The SDK thread must not run the callback itself; it only sets isOnReward for the next
        // frame to pick up.
        Assert.Empty(granted);
        Assert.True(provider.isOnReward);

        Frames(1);
        Assert.Equal([(true, mainThread)], granted);
        Assert.False(provider.isOnReward);
        // The callback is cleared once used, so a later reward cannot grant it again.
        Assert.Null(master.rewardCallBack);
        Seconds(1.1f);
        Assert.Equal(1, LoggedCount("Ads_reward"));
    }

    [Fact]
    public void Of_two_requests_without_an_ad_between_only_the_second_callback_runs()
    {
        StartAds();
        mediation.RaiseRewardedAvailable();
        var granted = new List<string>();

        master.ShowRewardedAd(_ => granted.Add("first"));
        // There is room for one stored callback, so this request replaces the first. The first
        // reward then uses it up and the second finds nothing to run.
        master.ShowRewardedAd(_ => granted.Add("second"));
        RewardFromSdkThread();
        Frames(3);
        RewardFromSdkThread();
        Frames(3);

        Assert.Equal(["second"], granted);
    }

    [Fact]
    public void Without_an_ad_the_player_is_told_and_the_callback_waits()
    {
        StartAds();
        var granted = 0;

        master.ShowRewardedAd(_ => granted++);

        Assert.Equal([MasterControl.NoAdNotice], notices);
        Assert.Equal(0, mediation.Count("ShowRewardedVideo"));
        // The callback stays stored although no video was shown; it is neither run nor dropped.
        Assert.NotNull(master.rewardCallBack);
        Frames(5);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void Closing_without_internet_tells_the_player_a_second_later()
    {
        StartAds();
        network.reachable = false;
        mediation.RaiseRewardedClosed();
        // Checks at 0.9 and 1.1 seconds bracket the one-second delay of the notice.
        Seconds(0.9f);
        Assert.Empty(notices);
        Seconds(0.2f);
        Assert.Equal([MediationAdsManager.NoInternetNotice], notices);
        Assert.True(Prefs.HasKey(AdTime.Key));
    }

    [Fact]
    public void Unlock_grants_every_reward_at_once_and_shows_no_interstitial_or_banner()
    {
        StartAds("unlock");
        // An interstitial is ready, so the missing ShowInterstitial call cannot be put down to a
        // missing ad.
        mediation.interstitialReady = true;
        game.levelUpCount = 10;
        Seconds(41f);
        var granted = 0;

        master.ShowRewardedAd(_ => granted++);
        master.ShowRewardedAd(_ => granted++);
        var interstitial = master.ShowInterstitialAd();
        master.ShowBanner();
        Seconds(1.1f);

        Assert.Equal(2, granted);
        Assert.False(interstitial);
        Assert.Equal(0, mediation.Count("ShowRewardedVideo"));
        Assert.Equal(0, mediation.Count("ShowInterstitial"));
        // Matched by prefix because the recorded call carries its position, as in
        // LoadBanner(Bottom).
        Assert.DoesNotContain(mediation.calls, c => c.StartsWith("LoadBanner", StringComparison.Ordinal) || c == "DisplayBanner");
        Assert.Equal(2, LoggedCount("Ads_reward"));
        Assert.Equal(0, LoggedCount("Ads_Inter"));
        Assert.Equal(MasterControlState.Unlock, MasterControl.ControlState);
    }

    [Fact]
    public void The_policy_loads_every_format_once_the_provider_is_ready()
    {
        Boot();
        Frames(1);
        Assert.Contains("SetConsent(True)", mediation.calls);
        Assert.Contains("Init(RewardedVideo+Interstitial+Banner)", mediation.calls);
        // Consent and initialisation happen in the first frame, but loading waits for the provider
        // and is seen only after a further 1.1 seconds.
        Assert.DoesNotContain("LoadInterstitial", mediation.calls);

        Seconds(1.1f);

        Assert.Equal(1, mediation.Count("LoadInterstitial"));
        Assert.Equal(1, mediation.Count("LoadBanner(Bottom)"));
        Assert.True(provider.isinit);
    }

    [Fact]
    public void A_hidden_banner_is_requested_again_and_shows_only_when_told()
    {
        StartAds();
        mediation.RaiseBannerLoaded();
        Assert.True(GameServices.Current.ads.bannerShowing);

        master.HideBanner();
        Assert.False(GameServices.Current.ads.bannerShowing);
        // One load comes from the start and one from hiding, which fetches a replacement without
        // showing it.
        Assert.Equal(2, mediation.Count("LoadBanner(Bottom)"));

        master.ShowBanner();
        Assert.True(GameServices.Current.ads.bannerShowing);
        // The count is one, so the banner's first appearance, on loading, did not go through
        // DisplayBanner.
        Assert.Equal(1, mediation.Count("DisplayBanner"));

        // With ads switched off ShowBanner does nothing, so the count stays at one.
        PrefInfo.SetAd(false);
        master.ShowBanner();
        Assert.Equal(1, mediation.Count("DisplayBanner"));
    }

    [Fact]
    public void The_pause_state_reaches_the_mediation_sdk()
    {
        StartAds();
        BackgroundAndReturn();
        // Compares the whole sequence, so a repeated or swapped pause call fails too.
        Assert.Equal(["OnApplicationPause(True)", "OnApplicationPause(False)"],
            mediation.calls.Where(c => c.StartsWith("OnApplicationPause", StringComparison.Ordinal)));
    }
}
