/*
 * Follows ad revenue from the SDK callbacks to the analytics events and attribution reports.
 * Impressions may be raised on another thread; they wait in arrival order and the main loop
 * forwards one per frame, so tests advance at least as many frames as they raise impressions.
 * App-open revenue waits on the provider in a pending flag and value instead. The last tests cover
 * the revenue cache in Prefs, which is set before StartAds because it is examined during the
 * start.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Ads;

public sealed class RevenueTests : AdsTest
{
    /// <summary>
    /// Parameter 1 of an ad_impression event is ad_source, so this lists the network names in the
    /// order they were logged.
    /// </summary>
    private List<string> ImpressionSources() =>
        analytics.events.Where(e => e.name == "ad_impression").Select(e => e.parameters[1].stringValue!).ToList();

    [Fact]
    public void Ten_impressions_in_one_frame_are_forwarded_over_the_next_ten_frames_in_arrival_order()
    {
        StartAds();
        var sdkThread = new Thread(() =>
        {
            for (var i = 0; i < 10; i++) mediation.RaiseImpression(new ImpressionData($"net{i}", "unit", "place", "inst", 0.01 * (i + 1)));
        });
        sdkThread.Start();
        sdkThread.Join();
        // Nothing may be logged from the SDK thread; the impressions wait for a frame.
        Assert.Empty(ImpressionSources());

        for (var frame = 1; frame <= 10; frame++)
        {
            Frames(1);
            // The running count must equal the frame number, so sending two in one frame or
            // skipping a frame fails.
            Assert.Equal(frame, ImpressionSources().Count);
        }
        // Extra frames after the last impression would reveal one that was sent twice.
        Frames(3);

        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"net{i}"), ImpressionSources());
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"net{i}"), attribution.reports.Select(r => r.adNetwork));
        Assert.All(attribution.reports, r => Assert.Equal("mediation", r.source));
        Assert.False(provider.check3);
    }

    [Fact]
    public void An_impression_is_logged_with_the_vendor_its_unit_placement_and_revenue()
    {
        StartAds();
        mediation.RaiseImpression(new ImpressionData("house", "rewarded_video", "DefaultRewardedVideo", "i", 0.25));
        // A null impression must be ignored; the single event below proves that it logs nothing.
        mediation.RaiseImpression(null);
        Frames(2);

        var e = Assert.Single(analytics.events, x => x.name == "ad_impression");
        Assert.Equal(["ad_platform=\"LocalMediation\"", "ad_source=\"house\"", "ad_unit_name=\"rewarded_video\"",
            "ad_format=\"DefaultRewardedVideo\"", "value=0.25", "currency=\"USD\""], e.parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void Attribution_errors_are_swallowed()
    {
        StartAds();
        attribution.fail = true;
        mediation.RaiseImpression(new ImpressionData("a", "u", "p", "i", 0.1));
        mediation.RaiseImpression(new ImpressionData("b", "u", "p", "i", 0.1));
        Frames(3);
        // Both impressions reach analytics although attribution fails, so the first error does not
        // stop the second from being forwarded.
        Assert.Equal(2, ImpressionSources().Count);
    }

    [Fact]
    public void App_open_revenue_is_forwarded_twice_and_reported_in_whole_units()
    {
        Prefs.SetInt("OPEN_COUNT", 1);
        Prefs.SetInt(MasterAdsController.OpenAdKey, 1);
        StartAds();
        var ad = mobileAds.CompleteOpenAdLoad();
        Frames(2);
        // The amount is in millionths of a unit: 2,500,000 becomes 2.5 EUR in both the event and
        // the report.
        var thread = new Thread(() => ad.RaisePaid(new AdValue(2_500_000, "EUR")));
        thread.Start();
        thread.Join();
        Frames(1);

        var names = analytics.events.Select(e => e.name).ToList();
        Assert.Contains("cc_openad_native_revenue", names);
        var impression = Assert.Single(analytics.events, e => e.name == "ad_impression");
        Assert.Equal("ad_unit_name=\"app_open\"", impression.parameters[2].ToString());
        Assert.Equal(2.5, impression.parameters[4].doubleValue);
        Assert.Equal("EUR", impression.parameters[5].stringValue);
        var report = Assert.Single(attribution.reports);
        Assert.Equal(("mobile", 2.5, "EUR"), (report.source, report.revenue, report.currency));
        // The flag and the value are both cleared after forwarding, so the next frame does not
        // send them again.
        Assert.False(provider.openAdRevenuePending);
        Assert.Null(provider.openAdRevenue);
    }

    /// <summary>
    /// 0.5 is above 0.01, so it is reported and the cache goes back to 0; 0.005 is below, so it
    /// stays stored and no event is sent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.005f, false)]
    public void The_revenue_cache_is_reported_once_it_reaches_a_cent(float cached, bool reported)
    {
        Prefs.SetFloat(MediationAdsManager.RevenueCacheKey, cached);
        StartAds();

        var daily = analytics.events.Where(e => e.name == "Daily_Ads_Revenue").ToList();
        Assert.Equal(reported ? 1 : 0, daily.Count);
        // The default of -1 tells a missing key from a stored 0.
        Assert.Equal(reported ? 0f : cached, Prefs.GetFloat(MediationAdsManager.RevenueCacheKey, -1f));
        if (reported) Assert.Equal(["value=0.5", "currency=\"USD\""], daily[0].parameters.Select(p => p.ToString()));
    }

    /// <summary>
    /// A threshold alone cannot handle these: infinity passes a test for at least 0.01, while NaN
    /// fails such comparisons and would stay in the cache.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void A_revenue_cache_that_is_not_a_number_is_never_reported_and_starts_again(float cached)
    {
        Prefs.SetFloat(MediationAdsManager.RevenueCacheKey, cached);
        StartAds();

        Assert.DoesNotContain(analytics.events, e => e.name == "Daily_Ads_Revenue");
        Assert.Equal(0f, Prefs.GetFloat(MediationAdsManager.RevenueCacheKey, -1f));
        Assert.Equal(1, LogCount("Revenue cache held"));
    }
}
