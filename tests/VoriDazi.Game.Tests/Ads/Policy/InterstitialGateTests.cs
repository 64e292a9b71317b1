/*
 * Checks the gate in front of interstitials, which opens on enough level-ups or on enough time
 * since the last ad. The level-ups are counted in game.levelUpCount and the time is a preference
 * under AdTime.Key that the launch writes. Remote values replace both limits. ShowInterstitialAd
 * returning true means the gate allowed the show, not that an ad appeared, so tests also count the
 * calls on the fake mediation SDK.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Ads;

public sealed class InterstitialGateTests : AdsTest
{
    /// <summary>
    /// Either condition is enough: two level-ups open the gate after 5 s, and none are needed after
    /// 40.5 s. StartAds has already used about 1.1 s since the launch wrote the time, so the 37 s
    /// row is refused at roughly 38 s.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, false)]
    [InlineData(1, 37f, false)]
    [InlineData(2, 5f, true)]
    [InlineData(7, 0f, true)]
    [InlineData(0, 40.5f, true)]
    public void Level_ups_or_time_since_the_last_ad_open_the_gate(int levelUps, float seconds, bool allowed)
    {
        StartAds();
        mediation.interstitialReady = true;
        Seconds(seconds);
        game.levelUpCount = levelUps;

        Assert.Equal(allowed, master.ShowInterstitialAd());

        Assert.Equal(allowed ? 1 : 0, mediation.Count("ShowInterstitial"));
        Assert.Equal(allowed, master.IsShowingAds);
        Seconds(1.1f);
        Assert.Equal(allowed ? 1 : 0, LoggedCount("Ads_Inter"));
        if (allowed) Assert.Equal(0, game.levelUpCount);
    }

    [Fact]
    public void Remote_count_and_time_replace_the_defaults()
    {
        Prefs.SetInt(KeyUtils.RemoteInterCount, 4);
        Prefs.SetInt(KeyUtils.RemoteInterTime, 10);
        StartAds();
        // Three level-ups would pass the default limit but not the remote 4. About 10.1 s after
        // the launch the remote time of 10 opens the gate instead, with the count unchanged.
        game.levelUpCount = 3;
        Assert.False(master.ShowInterstitialAd());
        Seconds(9f);
        Assert.True(master.ShowInterstitialAd());
    }

    [Fact]
    public void A_rewarded_ad_in_between_resets_the_level_up_count()
    {
        StartAds();
        mediation.RaiseRewardedAvailable();
        // Two level-ups would open the gate on their own, so the refusal below comes from the
        // rewarded ad having reset them.
        game.levelUpCount = 2;

        master.ShowRewardedAd(_ => { });

        Assert.Equal(0, game.levelUpCount);
        Assert.False(master.ShowInterstitialAd());
    }

    [Fact]
    public void An_allowed_show_without_an_ad_keeps_the_gate_open_until_an_ad_closes()
    {
        StartAds();
        Seconds(41f);
        mediation.interstitialReady = false;

        // The gate says yes on elapsed time although no ad is ready; nothing is shown and the
        // stored time is deleted.
        Assert.True(master.ShowInterstitialAd());
        Assert.Equal(0, mediation.Count("ShowInterstitial"));
        Assert.False(Prefs.HasKey(AdTime.Key));

        // Right away, with no level-up: the deleted time counts as long ago.
        Assert.True(master.ShowInterstitialAd());

        // An interstitial that really showed writes the time when it closes: the gate shuts again.
        mediation.interstitialReady = true;
        // The time is still missing here, so the gate is open; only closing the ad writes it
        // again.
        Assert.True(master.ShowInterstitialAd());
        mediation.RaiseInterstitialClosed();
        Assert.True(Prefs.HasKey(AdTime.Key));
        Assert.False(master.ShowInterstitialAd());
        Assert.Equal(2, mediation.Count("LoadInterstitial"));
    }

    [Fact]
    public void The_launch_writes_the_time_so_the_gate_starts_closed()
    {
        // Were this old time kept, the gate would be open at once; the launch overwrites it.
        Prefs.SetString(AdTime.Key, "2000-01-01T00:00:00.0000000+00:00");
        StartAds();
        Assert.False(master.ShowInterstitialAd());
    }

    /// <summary>
    /// The second value has the right shape but month 13, day 45 and hour 99. Unlike a missing
    /// time, which opens the gate, an unreadable one refuses before the level-ups count.
    /// </summary>
    [Theory]
    [InlineData("yesterday at noon")]
    [InlineData("2026-13-45T99:00:00")]
    public void An_unreadable_time_refuses_even_with_level_ups(string stored)
    {
        StartAds();
        // Must follow StartAds, because the launch would overwrite the value.
        Prefs.SetString(AdTime.Key, stored);
        game.levelUpCount = 5;
        Assert.False(master.ShowInterstitialAd());
    }

    [Fact]
    public void Ads_switched_off_refuse()
    {
        StartAds();
        PrefInfo.SetAd(false);
        // Both conditions are met, five level-ups and 41 s, so only the switch can refuse.
        game.levelUpCount = 5;
        Seconds(41f);
        Assert.False(master.ShowInterstitialAd());
    }
}
