/*
 * Checks the names and parameters that Tracking builds from game state. Levels are zero-based in
 * the game and one-based in the events, so each expected level is one higher than the input.
 * Events with parameters are read straight after the call, whereas the level-reached event is a
 * plain one and needs a second of game time first. Some states and booster types have no event,
 * and then nothing may be logged.
 */
using VoriDazi.Game.Analytics;
using VoriDazi.Game.App;
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Tests.Ads;

namespace VoriDazi.Game.Tests.Analytics;

public sealed class TrackingTests : AdsTest
{
    /// <summary>
    /// Three digits is a minimum width: level 0 becomes "001" and 998 becomes "999", while 1233
    /// becomes "1234" without being cut.
    /// </summary>
    [Theory]
    [InlineData(0, "Level_001")]
    [InlineData(8, "Level_009")]
    [InlineData(9, "Level_010")]
    [InlineData(99, "Level_100")]
    [InlineData(998, "Level_999")]
    [InlineData(1233, "Level_1234")]
    public void Level_events_carry_the_one_based_level_padded_to_three_digits(int level, string name)
    {
        Boot();
        Frames(1);
        Tracking.SendLevelReached(level);
        Seconds(1.1f);
        Assert.Equal([name], Logged);
    }

    /// <summary>
    /// The flag picks the middle of the name, "click" for true and "coll" for false, and the type
    /// picks the ending. None logs nothing.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.LifeBooster, true, "Ads_reward_click_heart")]
    [InlineData(BoosterType.ShieldBooster, false, "Ads_reward_coll_carry")]
    [InlineData(BoosterType.ExpBooster, true, "Ads_reward_click_exp")]
    [InlineData(BoosterType.Boom, false, "Ads_reward_coll_boom")]
    [InlineData(BoosterType.MaxLevelBooster, true, "Ads_reward_click_max")]
    [InlineData(BoosterType.Chest, false, "Ads_reward_coll_chest")]
    [InlineData(BoosterType.Magnet, true, "Ads_reward_click_magnet")]
    [InlineData(BoosterType.None, true, null)]
    public void Booster_rewards_are_named_by_the_booster_and_carry_the_level(BoosterType type, bool click, string? name)
    {
        Boot();
        GameServices.Current.run.currentRunLevel = () => 2;
        Tracking.SendRewardAdsBooster(type, click);

        if (name is null)
        {
            Assert.Empty(Logged);
            return;
        }
        var e = Assert.Single(analytics.events);
        Assert.Equal(name, e.name);
        Assert.Equal(["pLevel=3"], e.parameters.Select(p => p.ToString()));
    }

    /// <summary>
    /// Coin is reported as a loss just like Lose, and Gameplay ends no level.
    /// </summary>
    [Theory]
    [InlineData(GameState.Lose, "paramLose")]
    [InlineData(GameState.Coin, "paramLose")]
    [InlineData(GameState.Win, "paramWin")]
    [InlineData(GameState.Gameplay, null)]
    public void Leaving_during_a_run_ends_the_level_in_the_end_states(GameState state, string? param)
    {
        Boot();
        // The level comes from the argument here, not from the run service, so 11 is reported as
        // 12.
        Tracking.SendExitGame(state, 11);
        if (param is null)
        {
            Assert.Empty(Logged);
            return;
        }
        Assert.Equal([$"{param}=1", "pLevel=12"], Assert.Single(analytics.events).parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void A_death_names_its_cause_with_the_remaining_lives()
    {
        Boot();
        GameServices.Current.run.currentRunLevel = () => 5;
        GameServices.Current.run.remainingLives = () => 2;
        Tracking.SendLoseGame("pEle_Boss");
        var e = Assert.Single(analytics.events);
        Assert.Equal("Level_Lose", e.name);
        // The value beside the cause is the number of lives left, not a count of deaths.
        Assert.Equal(["pEle_Boss=2", "pLevel=6"], e.parameters.Select(p => p.ToString()));
    }

    [Fact]
    public void A_loaded_native_ad_names_the_screen_state()
    {
        Boot();
        Tracking.SendNativeAds(GameState.Home);
        // The parameter name ends in the state's name, so Home gives "pUI_Home".
        Assert.Equal(["pCount=0", "pUI_Home=0"], Assert.Single(analytics.events).parameters.Select(p => p.ToString()));
    }
}
