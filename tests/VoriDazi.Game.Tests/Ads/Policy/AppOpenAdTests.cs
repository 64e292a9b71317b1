/*
 * Checks when an app-open ad is shown, how long a loaded one stays usable, and what follows its
 * closing or a failed load. A test first writes the launch history and remote values to the
 * preferences, because the launch reads them, and then boots through AdsTest. It answers the
 * pending load on the fake mobile ads SDK and advances frames or the wall clock. The outcome shows
 * in the ad's show count, in the pending request policy.showOpenAd and in the list of loads still
 * waiting.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Ads;

public sealed class AppOpenAdTests : AdsTest
{
    /// <summary>The state an earlier launch left: opened <paramref name="opens"/> times, app-open ads on.</summary>
    private void EarlierLaunches(int opens)
    {
        // Call this before Boot or StartAds. The launch adds its own opening to the stored count,
        // so a test that passes 1 runs as the second launch.
        Prefs.SetInt("OPEN_COUNT", opens);
        Prefs.SetInt(MasterAdsController.OpenAdKey, 1);
    }

    [Fact]
    public void The_first_launch_never_shows_one()
    {
        StartAds();
        // This takes the oldest pending load and would throw on an empty list, so it also proves
        // that the first launch requests an ad even though it shows none.
        var ad = mobileAds.CompleteOpenAdLoad();
        Seconds(5f);

        Assert.Equal(1, PrefInfo.GetOpenCount());
        // Nothing was stored before, so the launch itself turned the key on; that is what lets the
        // next launch show an ad.
        Assert.Equal(1, Prefs.GetInt(MasterAdsController.OpenAdKey, 0));
        Assert.Equal(0, ad.shows);
        Assert.False(policy.showOpenAd);
    }

    /// <summary>
    /// The two rows lie half a second either side of the three-second limit: an ad ready at 2.5 s
    /// is shown within the following second, one ready at 3.5 s stays unshown.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void A_later_launch_shows_one_only_if_it_is_ready_within_three_seconds(float readyAfter, bool shown)
    {
        EarlierLaunches(1);
        Boot();
        Seconds(readyAfter);
        var ad = mobileAds.CompleteOpenAdLoad();
        var covers = new List<bool>();
        // The listener is added after the load was answered and still receives the cover message,
        // so the ad is shown from a later frame and not inside the load callback.
        MessageSystem.StartListening<bool>(MessageKey.Ads.ActiveAdBreak, covers.Add);
        Seconds(1f);

        Assert.Equal(2, PrefInfo.GetOpenCount());
        Assert.Equal(shown ? 1 : 0, ad.shows);
        Assert.Equal(shown ? new[] { true } : [], covers);
        // The request is cleared in both rows, whether the ad was shown or the wait ran out.
        Assert.False(policy.showOpenAd);
    }

    [Fact]
    public void The_request_waits_until_the_loading_screen_has_handed_over()
    {
        EarlierLaunches(3);
        Boot();
        // Boot marks the loading screen as done, so this has to be undone before the first frame
        // runs.
        game.isLoadingComplete = false;
        Frames(1);
        var ad = mobileAds.CompleteOpenAdLoad();
        // Six seconds is twice the usual wait, yet the ad still shows after the hand-over: the
        // three seconds do not run out while loading is in progress.
        Seconds(6f);
        Assert.Equal(0, ad.shows);

        game.isLoadingComplete = true;
        Frames(2);
        Assert.Equal(1, ad.shows);
    }

    /// <summary>
    /// The limit itself counts as too old: at 3.99 hours (36 seconds short) the ad is shown, at
    /// exactly 4.0 it is replaced.
    /// </summary>
    [Theory]
    [InlineData(3.99, true)]
    [InlineData(4.0, false)]
    public void An_ad_loaded_four_hours_ago_is_reloaded_instead_of_shown(double hoursOld, bool shown)
    {
        EarlierLaunches(1);
        StartAds();
        // Lets the launch's own request run out first, so the ad loaded next is kept for the
        // return to the app and not shown at once.
        Seconds(4f);
        var ad = mobileAds.CompleteOpenAdLoad();
        engine.WallClock.Advance(TimeSpan.FromHours(hoursOld));

        BackgroundAndReturn();
        Frames(2);

        Assert.Equal(shown ? 1 : 0, ad.shows);
        // Completing the launch's load removed it from the list, so an entry here can only be the
        // reload that replaces the stale ad.
        Assert.Equal(shown ? 0 : 1, mobileAds.openAdLoads.Count);
    }

    [Fact]
    public void Closing_it_lifts_the_cover_brings_the_banner_back_and_loads_the_next()
    {
        EarlierLaunches(1);
        StartAds();
        var ad = mobileAds.CompleteOpenAdLoad();
        Frames(2);
        Assert.Equal(1, ad.shows);
        var cover = GameObject.Find("cover")!;
        Assert.True(cover.activeSelf);
        Assert.True(mediation.bannerHidden);

        ad.RaiseImpression();
        ad.RaiseClosed();

        Assert.False(cover.activeSelf);
        Assert.False(mediation.bannerHidden);
        Assert.Null(provider.adOpen);
        // The first load was already answered, so the single pending entry is the one that closing
        // requested.
        Assert.Single(mobileAds.openAdLoads);
        // Plain events reach the analytics SDK only after a second of game time, hence the wait
        // before counting.
        Seconds(1.1f);
        Assert.Equal(1, LoggedCount("Ads_open"));
    }

    [Fact]
    public void A_failed_load_lifts_the_cover_and_retries_half_a_second_later()
    {
        StartAds();
        var covers = new List<bool>();
        MessageSystem.StartListening<bool>(MessageKey.Ads.ActiveAdBreak, covers.Add);
        mobileAds.FailOpenAdLoad();
        // The cover message arrives inside the failure callback, before any frame has run.
        Assert.Equal([false], covers);
        // 0.4 s is short of the half-second delay and the further 0.2 s passes it, which pins the
        // retry between the two.
        Seconds(0.4f);
        Assert.Empty(mobileAds.openAdLoads);
        Seconds(0.2f);
        Assert.Single(mobileAds.openAdLoads);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_full_screen_ad_is_followed_by_one_unless_the_remote_switch_is_off(int openAdsNew, bool requested)
    {
        Prefs.SetInt(KeyUtils.RemoteOpenAdsNew, openAdsNew);
        StartAds();
        mediation.interstitialReady = true;
        // No level-up is set, so the interstitial gate has to open on elapsed time alone.
        Seconds(41f);
        Assert.True(master.ShowInterstitialAd());

        mediation.RaiseInterstitialClosed();

        Assert.Equal(requested, policy.showOpenAd);
    }

    [Fact]
    public void Returning_from_a_full_screen_ad_or_the_review_dialog_asks_for_none()
    {
        EarlierLaunches(5);
        StartAds();
        Seconds(4f);
        // Drops whatever the launch left, so the later assertions see only what each return asks
        // for.
        policy.showOpenAd = false;

        // Each flag covers a single return: coming back asks for no ad and lowers the flag, so the
        // third return below, with both down, asks again.
        master.IsShowingAds = true;
        BackgroundAndReturn();
        Assert.False(policy.showOpenAd);
        Assert.False(master.IsShowingAds);

        MasterControl.IsShowingRate = true;
        BackgroundAndReturn();
        Assert.False(policy.showOpenAd);
        Assert.False(MasterControl.IsShowingRate);

        BackgroundAndReturn();
        Assert.True(policy.showOpenAd);
        // Five earlier openings, this launch and three returns make nine; a return counts as an
        // opening even when it asks for no ad.
        Assert.Equal(9, PrefInfo.GetOpenCount());
    }

    [Theory]
    [InlineData("0,2", 0, false)]
    [InlineData("0,2", 1, true)]
    [InlineData("1,2", 0, true)]
    public void A_remote_first_number_of_zero_leaves_them_off_unless_an_earlier_launch_turned_them_on(string remote, int openAdBefore,
        bool requested)
    {
        // Writes the keys directly because EarlierLaunches would always turn the ads on. With a
        // count of 3 the first-launch rule cannot be the reason for a refusal.
        Prefs.SetString(KeyUtils.RemoteAdsOpen, remote);
        Prefs.SetInt("OPEN_COUNT", 3);
        Prefs.SetInt(MasterAdsController.OpenAdKey, openAdBefore);
        StartAds();
        policy.showOpenAd = false;

        BackgroundAndReturn();

        Assert.Equal(requested, policy.showOpenAd);
    }
}
