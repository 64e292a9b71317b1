/*
 * Plays ad scenarios against a simulated network and checks what the player sees, what is granted
 * and what is recorded. Each test opens its own AdSession in a given mode, waits until an ad is
 * ready, asks for it through the master controller, then moves time on and taps at chosen moments.
 * Time passes only through the session's Step, Seconds and Until calls, so the waits around a tap
 * decide whether it falls before or after the moment an ad may be closed.
 */
using VoriDazi.Desktop.Ads;
using VoriDazi.Engine;

using VoriDazi.Game.Ads;
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>The game with the simulated ad network, as <c>--headless</c> runs it: what a player of each <c>--ads</c> mode sees.</summary>
public sealed class AdOverlayFlowTests
{
    /// <summary>
    /// Waits up to six seconds, and fails with its own message, so a missing ad is not mistaken for
    /// a fault in the scenario that follows.
    /// </summary>
    private static void WaitForRewardedAd(AdSession s) =>
        Assert.True(s.Until(() => MediationAdsManager.Instance!.IsRewardLoaded(), 6f), "no rewarded video became available");

    [Fact]
    public void A_rewarded_request_shows_the_ad_with_the_game_paused_and_the_reward_runs_after_it()
    {
        using var s = new AdSession();
        WaitForRewardedAd(s);
        // The value -1 means the event has not come; the final checks need it replaced by the id
        // of a thread other than the test's.
        var rewardThread = -1;
        s.Network.RewardedVideoRewarded += () => rewardThread = Environment.CurrentManagedThreadId;
        var granted = new List<int>();
        var pauses = new List<bool>();
        s.Master.ShowRewardedAd(_ => granted.Add(Environment.CurrentManagedThreadId));

        s.Step();
        Assert.True(s.Ads.OverlayUp);
        Assert.Equal(AdOverlayKind.Rewarded, s.Network.Overlay!.kind);
        Assert.True(s.Engine.IsPaused);
        Assert.True(s.Session.Backgrounded);
        // The frame count is kept so that the check after three seconds can prove that the game
        // stood still while the ad ran.
        var frozenAt = s.Engine.Clock.frameCount;

        s.Seconds(3f);
        // At about three seconds the close tap must do nothing: the ad stays up and no reward is
        // granted.
        s.TapClose();
        Assert.True(s.Ads.OverlayUp);
        Assert.Equal(frozenAt, s.Engine.Clock.frameCount);
        Assert.Empty(granted);

        // This brings the ad to just over 5.2 seconds, past the point where the reward counts as
        // earned and the close tap works.
        s.Seconds(2.2f);
        Assert.True(s.Ads.Report().overlay!.rewardEarned);
        s.TapClose();
        // The pattern rules out only the rewarded overlay, so another kind of ad may already have
        // taken its place.
        Assert.False(s.Network.Overlay is { kind: AdOverlayKind.Rewarded });
        Assert.False(s.Engine.IsPaused);
        // The network raises its event on another thread, while the game's callback must run on
        // this one; the short wait gives it the steps to arrive.
        s.Seconds(0.1f);

        Assert.Equal([Environment.CurrentManagedThreadId], granted);
        Assert.NotEqual(-1, rewardThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, rewardThread);
        Assert.Contains(AdsReport.Rewarded, GameServices.Current.ads.shown);
        Assert.True(Prefs.HasKey(AdTime.Key));
    }

    [Fact]
    public void Skipping_a_rewarded_video_before_its_end_earns_nothing()
    {
        using var s = new AdSession();
        WaitForRewardedAd(s);
        var granted = 0;
        s.Master.ShowRewardedAd(_ => granted++);
        // At 4.5 seconds the video is not yet finished, so the skip closes it without a reward.
        s.Seconds(4.5f);

        s.TapSkip();
        s.Seconds(2f);

        Assert.False(s.Network.Overlay is { kind: AdOverlayKind.Rewarded });
        Assert.Equal(0, granted);
        // The callback is still held after the skip; it was neither run nor cleared.
        Assert.NotNull(s.Master.rewardCallBack);
        Assert.Contains("Closed(Rewarded, reward False)", s.Network.Calls);
    }

    [Fact]
    public void An_app_open_ad_follows_a_full_screen_ad_and_closes_after_two_seconds()
    {
        using var s = new AdSession();
        WaitForRewardedAd(s);
        s.Seconds(1.5f);
        s.Master.ShowRewardedAd(_ => { });
        // At 5.5 seconds the rewarded ad can be closed, and closing it is what lets the app-open
        // ad follow.
        s.Seconds(5.5f);
        s.TapClose();

        Assert.True(s.Until(() => s.Network.Overlay is { kind: AdOverlayKind.AppOpen }, 2f));
        // The tap at 1.5 seconds is too early and leaves the ad up; 0.6 more makes 2.1, past the
        // two-second limit.
        s.Seconds(1.5f);
        s.TapClose();
        Assert.True(s.Ads.OverlayUp);
        s.Seconds(0.6f);
        s.TapClose();
        s.Seconds(1.5f);

        Assert.False(s.Ads.OverlayUp);
        Assert.Equal([AdOverlayKind.Rewarded, AdOverlayKind.AppOpen], s.Network.Shown);
        Assert.Contains("Ads_open", CloudServicesManager.Instance!.LoggedEvents.Select(e => e.name));
        // The cover of the ad break must be off again, or it would still lie over the game after
        // the ads.
        Assert.False(GameObject.FindObjectOfType<AdBreakPanel>()!.cover!.activeSelf);
    }

    [Theory]
    [InlineData(AdOverlayKind.Rewarded)]
    [InlineData(AdOverlayKind.Interstitial)]
    public void The_pause_a_full_screen_ad_causes_asks_for_no_app_open_ad_of_its_own(AdOverlayKind kind)
    {
        // With the follow-up switch off, only the return from the ad's pause could ask for one:
        // by then the open count is 2 and app-open ads are on, so the ad's own flag must stop it.
        using var s = new AdSession(extraArgs: ["--remote", "Open_ads_new=0"]);
        if (kind == AdOverlayKind.Rewarded)
        {
            WaitForRewardedAd(s);
            s.Master.ShowRewardedAd(_ => { });
        }
        else
        {
            Assert.True(s.Until(() => MediationAdsManager.Instance!.IsInterstitialReady(), 6f));
            GameManager.Instance!.levelUpCount = 2;
            Assert.True(s.Master.ShowInterstitialAd());
        }
        s.Step();
        Assert.Equal(kind, s.Network.Overlay!.kind);
        // Long enough for both kinds: a rewarded ad is earned by then and an interstitial has been
        // closable since two seconds.
        s.Seconds(5.5f);
        s.TapClose();
        Assert.False(s.Ads.OverlayUp);
        // Four more seconds give an unwanted app-open ad time to appear before the list of shown
        // ads is checked.
        s.Seconds(4f);

        // These two values confirm that an app-open ad was otherwise allowed, so its absence
        // proves something.
        Assert.Equal(2, PrefInfo.GetOpenCount());
        Assert.Equal(1, Prefs.GetInt(MasterAdsController.OpenAdKey, 0));
        Assert.False(s.Master.IsShowingAds);
        Assert.False(s.Master.adsController!.showOpenAd);
        Assert.Equal([kind], s.Network.Shown);
    }

    [Fact]
    public void With_nofill_the_player_is_told_to_check_the_connection_and_nothing_is_granted()
    {
        using var s = new AdSession("nofill");
        s.Seconds(4f);
        var granted = 0;

        s.Master.ShowRewardedAd(_ => granted++);
        // The wait shows that no late grant or overlay follows the refused request.
        s.Seconds(2f);

        Assert.Equal(0, granted);
        Assert.False(s.Ads.OverlayUp);
        Assert.Contains("Check your internet and try again", GameServices.Current.report.notices);
        Assert.False(s.Ads.Report().banner);
        Assert.Empty(s.Network.Shown);
    }

    [Fact]
    public void With_unlock_every_reward_is_granted_at_once_and_no_interstitial_or_banner_shows()
    {
        using var s = new AdSession("unlock");
        s.Seconds(4f);
        // The count is well above the 2 with which production mode shows an interstitial, so the
        // refusal below is not due to a low count.
        GameManager.Instance!.levelUpCount = 9;
        var granted = 0;

        s.Master.ShowRewardedAd(_ => granted++);
        // Checked with no step in between, so the grant must happen inside the call itself.
        Assert.Equal(1, granted);
        s.Master.ShowRewardedAd(_ => granted++);
        Assert.False(s.Master.ShowInterstitialAd());
        s.Master.ShowBanner();
        s.Seconds(2f);

        Assert.Equal(2, granted);
        Assert.False(s.Ads.OverlayUp);
        Assert.False(s.Ads.Report().banner);
        Assert.Empty(s.Network.Shown);
        Assert.DoesNotContain("Ads_Inter", CloudServicesManager.Instance!.LoggedEvents.Select(e => e.name));
    }

    [Fact]
    public void An_allowed_interstitial_shows_and_can_be_closed_after_two_seconds()
    {
        using var s = new AdSession();
        Assert.True(s.Until(() => MediationAdsManager.Instance!.IsInterstitialReady(), 6f));
        GameManager.Instance!.levelUpCount = 2;

        Assert.True(s.Master.ShowInterstitialAd());
        s.Step();
        Assert.Equal(AdOverlayKind.Interstitial, s.Network.Overlay!.kind);
        // One second is too early to close; 1.1 more makes 2.1, just past the limit.
        s.Seconds(1f);
        s.TapClose();
        Assert.True(s.Ads.OverlayUp);
        s.Seconds(1.1f);
        s.TapClose();

        Assert.False(s.Network.Overlay is { kind: AdOverlayKind.Interstitial });
        s.Seconds(0.1f);
        Assert.True(Prefs.HasKey(AdTime.Key));
        // A second request straight after the first ad is refused, although the level count has
        // not been changed.
        Assert.False(s.Master.ShowInterstitialAd());
    }

    [Fact]
    public void The_banner_shows_at_the_bottom_once_loaded_and_goes_when_hidden()
    {
        using var s = new AdSession();
        Assert.True(s.Until(() => s.Ads.Report().banner, 6f));
        Assert.Equal(BannerPosition.Bottom, s.Network.BannerPosition);

        s.Master.HideBanner();
        // Two seconds pass before the check, so a banner that came back by itself would be caught.
        s.Seconds(2f);
        Assert.False(s.Ads.Report().banner);

        s.Master.ShowBanner();
        // No time passes here: a banner that was loaded before must be back as soon as it is asked
        // for.
        Assert.True(s.Ads.Report().banner);
    }
}
