/*
 * Checks how analytics events travel to the SDK, and which ones the game's own actions produce. A
 * plain event from LogEvent waits for a second of game time, and longer if the SDK is not ready.
 * An event with parameters from PostEventCustoms goes out at once but needs a connection, while a
 * revenue event needs neither. Tests therefore advance time before reading plain events, and read
 * the others directly.
 */
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Platform;
using VoriDazi.Game.Tests.Ads;

namespace VoriDazi.Game.Tests.Analytics;

public sealed class AnalyticsEventTests : AdsTest
{
    [Fact]
    public void A_plain_event_reaches_the_sdk_after_a_second_of_game_time()
    {
        Boot();
        Frames(1);
        CloudServicesManager.LogEvent("Pet_eat_click");
        // The event is still held back at 0.95 s and has arrived by 1.05 s, which brackets the
        // one-second delay.
        Seconds(0.95f);
        Assert.DoesNotContain("Pet_eat_click", Logged);
        Seconds(0.1f);
        Assert.Contains("Pet_eat_click", Logged);
        // The service also keeps its own record of logged events, where a plain event has an empty
        // parameter set.
        Assert.Contains(CloudServicesManager.Instance!.LoggedEvents, e => e.name == "Pet_eat_click" && e.@params.Count == 0);
    }

    [Fact]
    public void An_event_logged_while_the_game_is_paused_waits_for_the_resume_and_then_a_second()
    {
        Boot();
        Frames(1);
        game.Pause();
        CloudServicesManager.LogEvent("Ads_reward_countdown");
        // Ten seconds of paused frames count for nothing; after the resume the full second still
        // has to pass, between 0.9 s and 1.1 s.
        Seconds(10f);
        Assert.DoesNotContain("Ads_reward_countdown", Logged);

        game.UnPause();
        Seconds(0.9f);
        Assert.DoesNotContain("Ads_reward_countdown", Logged);
        Seconds(0.2f);
        Assert.Contains("Ads_reward_countdown", Logged);
    }

    [Fact]
    public void Without_a_ready_sdk_an_event_waits_at_most_four_more_seconds()
    {
        // Has to be set before Boot, since the check runs as the service starts.
        analytics.dependencyStatus = AnalyticsDependencyStatus.UnavailableMissing;
        Boot();
        Frames(1);
        CloudServicesManager.LogEvent("Share_UI");
        // One second of normal delay plus at most four of waiting gives five: absent at 4.9 s,
        // present at 5.1 s.
        Seconds(4.9f);
        Assert.DoesNotContain("Share_UI", Logged);
        Seconds(0.2f);
        Assert.Contains("Share_UI", Logged);
        // The event went out although the service never became ready, and no remote fetch was
        // started.
        Assert.False(cloud.isReady);
        Assert.Equal(0, analytics.fetchCount);
        Assert.Equal(1, LogCount("UnavailableMissing"));
    }

    [Fact]
    public void Events_with_parameters_are_logged_at_once_and_only_with_a_connection()
    {
        Boot();
        Frames(1);
        CloudServicesManager.PostEventCustoms("Level_Lose", new AnalyticsParameter("pEle_Heart", 0L), new AnalyticsParameter("pLevel", 3L));
        network.reachable = false;
        CloudServicesManager.PostEventCustoms("Level_Lose", new AnalyticsParameter("pEle_Boss", 1L));
        // A missing network service counts as no connection, just like an unreachable one, so only
        // the first of the three events gets through.
        cloud.network = null;
        CloudServicesManager.PostEventCustoms("Level_Lose", new AnalyticsParameter("pEle_Gra", 1L));

        var e = Assert.Single(analytics.events);
        Assert.Equal(["pEle_Heart=0", "pLevel=3"], e.parameters.Select(p => p.ToString()));
        // The record keeps the values as long numbers under their names, not as text.
        Assert.Equal(new Dictionary<string, object> { ["pEle_Heart"] = 0L, ["pLevel"] = 3L }, CloudServicesManager.Instance!.LoggedEvents[0].@params);
    }

    [Fact]
    public void Revenue_events_need_no_connection_and_no_wait()
    {
        Boot();
        network.reachable = false;
        // No frame runs after the boot, so the event must go out inside this call.
        CloudServicesManager.LogAdRevenueOpenNative("open", 0.5f, "USD");
        Assert.Equal(["cc_openad_native_revenue"], Logged);
    }

    /// <summary>
    /// Four states have a placement event besides the general "Ads_reward"; Rank and Pet log only
    /// the general one. Win and Lose also carry the level, where run level 7 is reported as 8.
    /// </summary>
    [Theory]
    [InlineData(GameState.Start, "Ads_reward_start", "")]
    [InlineData(GameState.Coin, "Ads_reward_more", "")]
    [InlineData(GameState.Win, "Ads_reward_win", "pLevel=8")]
    [InlineData(GameState.Lose, "Ads_reward_continue", "pLevel=8")]
    [InlineData(GameState.Rank, null, "")]
    [InlineData(GameState.Pet, null, "")]
    public void A_granted_reward_logs_its_placement_and_resets_the_state(GameState state, string? placement, string parameters)
    {
        // In this mode the reward is granted without the test raising any callback on the
        // mediation SDK.
        StartAds("unlock");
        GameServices.Current.run.currentRunLevel = () => 7;
        game.state = state;

        master.ShowRewardedAd(_ => { });
        Seconds(1.1f);

        Assert.Equal(GameState.None, game.state);
        var expected = placement is null ? new[] { "Ads_reward" } : ["Ads_reward", placement];
        // Both sides are sorted because the events take different routes, delayed or immediate,
        // and their order does not matter here.
        Assert.Equal(expected.Order(), Logged.Order());
        if (parameters.Length > 0) Assert.Equal(parameters, Assert.Single(analytics.events, e => e.name == placement).parameters.Single().ToString());
    }

    [Fact]
    public void The_game_manager_reports_a_continued_run_and_the_exit_during_a_run()
    {
        Boot();
        // The hooks must be in place before the pause below, which is what reports the exit.
        GameApp_wiring();
        Frames(1);
        GameServices.Current.run.currentRunLevel = () => 4;
        game.state = GameState.Lose;

        engine.SendPause(true);
        game.LoadContinueGame();
        Seconds(1.1f);

        var end = Assert.Single(analytics.events, e => e.name == "Level_End");
        // The Lose state gives paramLose, and run level 4 is reported as 5.
        Assert.Equal(["paramLose=1", "pLevel=5"], end.parameters.Select(p => p.ToString()));
        Assert.Contains("Continue_click", Logged);
    }

    /// <summary>The two hooks the game's installation sets on the game manager.</summary>
    private static void GameApp_wiring()
    {
        GameServices.Current.logEvent = CloudServicesManager.LogEvent;
        GameServices.Current.reportExitGame = Tracking.SendExitGame;
    }
}
