/*
 * Drives the simulated ad network and its overlays without the game, on a clock that moves only
 * when a test moves it. The Network helper builds a network and records its main events as
 * strings, and Advance steps the clock and ticks the network so that due callbacks are delivered.
 * Impressions and rewards arrive in the background instead, so the test that needs them calls
 * WaitForBackground before reading its lists. The overlay tests pass times straight to an
 * AdOverlay, and the last test checks the catalogue's contents.
 */
using VoriDazi.Desktop.Ads;
using VoriDazi.Engine;
using VoriDazi.Game.Platform;

namespace VoriDazi.Desktop.Tests.Ads;

/// <summary>The simulated ad network on its own, on a clock the test moves.</summary>
public sealed class SimulatedAdNetworkTests
{
    /// <summary>
    /// Seconds, read by the network through a lambda. xUnit builds a new instance of the class for
    /// each test case, so the clock starts at zero and the event list empty.
    /// </summary>
    private double _now;
    private readonly List<string> _events = new();

    private SimulatedAdNetwork Network(double fillRate = 1.0, int seed = 3)
    {
        // Handlers are attached before the network is returned, so no event raised from Init
        // onwards is missed.
        var network = new SimulatedAdNetwork(new SimulatedAdSettings { fillRate = fillRate }, () => _now,
            new HouseAdCatalogue(new ResourceRegistry()), seed);
        network.RewardedVideoAvailable += () => _events.Add("rewarded available");
        network.InterstitialReady += () => _events.Add("interstitial ready");
        network.BannerLoaded += () => _events.Add("banner loaded");
        network.BannerLoadFailed += e => _events.Add($"banner failed {e.code}");
        network.RewardedVideoClosed += () => _events.Add("rewarded closed");
        network.InterstitialClosed += () => _events.Add("interstitial closed");
        return network;
    }

    private void Advance(SimulatedAdNetwork network, double seconds, bool paused = false)
    {
        // Small steps let several callbacks fall due in turn, as they would over real frames.
        // Rounding in t can add a step, so limits tested through here need a little slack.
        for (var t = 0.0; t < seconds; t += 0.05)
        {
            _now += 0.05;
            network.Tick(paused);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Loads_complete_between_three_tenths_and_one_and_a_half_seconds(int seed)
    {
        var network = Network(seed: seed);
        network.Init("key", [MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner]);
        network.LoadInterstitial();
        network.LoadBanner(BannerPosition.Bottom);
        // The rewarded video is never loaded explicitly; Init starts that load. At 0.25 seconds
        // even the shortest load of 0.3 is unfinished, and 1.25 more reaches 1.5, the longest.
        Advance(network, 0.25);
        Assert.Empty(_events);
        Advance(network, 1.25);
        // Sorted by name, because the order in which the three loads finish depends on the seed.
        Assert.Equal(["banner loaded", "interstitial ready", "rewarded available"], _events.Order());
        Assert.True(network.IsRewardedVideoAvailable());
        Assert.True(network.IsInterstitialReady());
        Assert.True(network.BannerVisible);
    }

    [Fact]
    public void Without_fill_nothing_is_ever_ready()
    {
        var network = Network(fillRate: 0);
        network.Init("key", [MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner]);
        network.LoadInterstitial();
        network.LoadBanner(BannerPosition.Bottom);
        string? openAdError = null;
        network.Initialize(() => { });
        network.LoadAppOpenAd("unit", (ad, error) => openAdError = error);
        Advance(network, 30);

        Assert.False(network.IsRewardedVideoAvailable());
        Assert.False(network.IsInterstitialReady());
        Assert.False(network.BannerVisible);
        // The helper subscribes to no failure event for interstitials or rewarded videos, so the
        // banner's is the only one recorded here; the app-open failure comes through its own
        // callback.
        Assert.Equal(["banner failed 509"], _events);
        Assert.Equal("No fill", openAdError);
    }

    [Fact]
    public void Callbacks_wait_while_the_app_is_paused()
    {
        var network = Network();
        network.Init("key", [MediationAdFormat.RewardedVideo]);
        // Three seconds is twice the longest load, so the callback is long due and held back only
        // by the pause; the first unpaused tick delivers it.
        Advance(network, 3, paused: true);
        Assert.Empty(_events);
        Advance(network, 0.05);
        Assert.Equal(["rewarded available"], _events);
    }

    [Fact]
    public void A_rewarded_video_pays_from_another_thread_only_when_played_to_its_end()
    {
        var network = Network();
        // Filled from another thread, so it is read only after WaitForBackground has returned.
        var rewardThreads = new List<int>();
        var impressions = new List<ImpressionData?>();
        network.RewardedVideoRewarded += () => rewardThreads.Add(Environment.CurrentManagedThreadId);
        network.ImpressionDataReady += d => impressions.Add(d);
        network.Init("key", [MediationAdFormat.RewardedVideo]);
        Advance(network, 2);

        network.ShowRewardedVideo();
        // Showing uses up the loaded video at once, before its overlay has been opened.
        Assert.False(network.IsRewardedVideoAvailable());
        var overlay = network.OpenPendingOverlay()!;
        Assert.Equal(AdOverlayKind.Rewarded, overlay.kind);
        network.WaitForBackground(TimeSpan.FromSeconds(2));
        Assert.Equal("rewarded_video", Assert.Single(impressions)!.adUnit);

        // 4.9 of 5 seconds have passed: the 0.1 left is shown as 1, so the countdown rounds up,
        // and no reward is earned yet. Another 0.2 passes the end.
        _now += 4.9;
        Assert.False(overlay.RewardEarned(_now));
        Assert.Equal(1, overlay.SecondsLeft(_now));
        _now += 0.2;
        Assert.True(overlay.CloseAvailable(_now));
        // The overlay is closed first and the network told afterwards; by the end of the wait
        // below the reward has been raised and Overlay is null.
        overlay.Close(_now);
        network.OverlayClosed();
        network.WaitForBackground(TimeSpan.FromSeconds(2));

        var thread = Assert.Single(rewardThreads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Null(network.Overlay);
        Advance(network, 2);
        // The last entry shows that the next video loads by itself after a showing, with no load
        // call from the test.
        Assert.Equal(["rewarded available", "rewarded closed", "rewarded available"], _events);
    }

    /// <summary>
    /// The 1.9 and 2.0 rows pin the interstitial limit, which is inclusive. A rewarded video runs
    /// for 5 seconds, so at 4.0 its close button does nothing and it is the only row that offers
    /// the skip.
    /// </summary>
    [Theory]
    [InlineData(AdOverlayKind.Interstitial, 1.9, false)]
    [InlineData(AdOverlayKind.Interstitial, 2.0, true)]
    [InlineData(AdOverlayKind.AppOpen, 2.5, true)]
    [InlineData(AdOverlayKind.Rewarded, 4.0, false)]
    public void The_close_button_works_after_the_countdown(AdOverlayKind kind, double after, bool works)
    {
        var overlay = new AdOverlay(kind, new HouseAdCatalogue(new ResourceRegistry()).Ads[0], new SimulatedAdSettings());
        var close = AdOverlay.CloseCentre;
        overlay.HandlePointer(close, true, after);
        var closed = overlay.HandlePointer(close, false, after);

        Assert.Equal(works, closed);
        Assert.Equal(works, overlay.isClosed);
        Assert.Equal(kind == AdOverlayKind.Rewarded && after < 5, overlay.SkipAvailable(after));
    }

    [Fact]
    public void A_press_that_slides_off_the_button_does_not_close()
    {
        var overlay = new AdOverlay(AdOverlayKind.Interstitial, new HouseAdCatalogue(new ResourceRegistry()).Ads[1], new SimulatedAdSettings());
        // At 3 seconds an interstitial may already be closed, so only the place of the release can
        // be what keeps it open.
        overlay.HandlePointer(AdOverlay.CloseCentre, true, 3);
        Assert.False(overlay.HandlePointer(System.Numerics.Vector2.Zero, false, 3));
        Assert.False(overlay.isClosed);
    }

    [Fact]
    public void Native_ads_carry_a_house_ad_and_pay_once_when_their_image_is_registered()
    {
        var network = Network();
        network.Initialize(() => { });
        INativeAd? loaded = null;
        network.LoadNativeAd("unit", ad => loaded = ad, _ => { });
        Advance(network, 2);
        var ad = Assert.IsType<SimulatedNativeAd>(loaded);
        var paid = new List<AdValue>();
        // Subscribed before the image is registered, since registering is what triggers the
        // payment.
        ad.Paid += paid.Add;

        Assert.Equal(ad.houseAd.headline, ad.GetHeadlineText());
        Assert.NotNull(ad.GetIconTexture());
        Assert.Single(ad.GetTextureList()!);
        // Despite its name this is an engine, kept alive while the GameObject below is made and
        // registered; the finally block disposes it even if that throws.
        var slot = new GameEngine();
        try
        {
            var part = new GameObject("image");
            ad.RegisterImageGameObjects([part]);
            ad.RegisterImageGameObjects([part]);
        }
        finally
        {
            slot.Dispose();
        }
        // The payment is delivered by a later tick, not inside the registration call.
        // Assert.Single then proves that the second registration paid nothing.
        Advance(network, 0.1);
        Assert.Equal("USD", Assert.Single(paid).currencyCode);
    }

    [Fact]
    public void The_catalogue_has_an_ad_for_each_feature_with_a_body_the_slots_can_show()
    {
        var ads = new HouseAdCatalogue(new ResourceRegistry()).Ads;
        // Compares the order as well as the set, so moving an ad in the catalogue fails here.
        Assert.Equal(["feeding", "arcade", "wardrobe", "bath", "bedtime", "ranking"], ads.Select(a => a.feature));
        Assert.All(ads, a =>
        {
            Assert.False(string.IsNullOrWhiteSpace(a.headline));
            Assert.InRange(a.body.Length, 40, 140);
            Assert.True(a.rating is -1 or (>= 0 and <= 5));
        });
        // With the check above, a negative rating can only be -1, so the catalogue must keep at
        // least one such ad.
        Assert.Contains(ads, a => a.rating < 0);
    }
}
