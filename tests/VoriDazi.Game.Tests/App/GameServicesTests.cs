/*
 * Boots a game, dirties its hooks, restarts and checks that the next game sees none of it.
 * GameServices.Current follows the running engine, so it must be read again after Restart; the
 * first reference still points at the old services.
 */
using VoriDazi.Game.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Outcome;

namespace VoriDazi.Game.Tests.App;

/// <summary>The game's hooks belong to one engine: a second game in the same process starts clean.</summary>
public sealed class GameServicesTests : BootedGameTest
{
    [Fact]
    public void Installing_hands_the_engine_its_services_and_a_relaunch_starts_with_fresh_hooks()
    {
        var options = new GameOptions { headless = true, offline = true };
        Boot(options);
        var first = GameServices.Current;
        Assert.Same(options, first.options);
        Assert.Same(first, GameServices.Of(engine));
        Seconds(0.5f);
        Assert.NotNull(first.report.currentScene);

        // Both kinds of state are changed here: members of the services object, and static flags
        // that a new object alone would not clear.
        first.report.notices.Add("NOT ENOUGH COIN!");
        first.run.setPlayerMovement = _ => { };
        first.ads.RecordShown(AdsReport.Rewarded);
        MasterControl.IsShowingRate = true;
        MasterAdsController.userConsent = false;
        GameReviewController.isShowRate = true;

        Restart();

        var next = GameServices.Current;
        Assert.NotSame(first, next);
        Assert.Null(next.report.currentScene);
        Assert.Empty(next.report.notices);
        Assert.Null(next.run.setPlayerMovement);
        Assert.Empty(next.ads.shown);
        Assert.False(MasterControl.IsShowingRate);
        Assert.True(MasterAdsController.userConsent);
        Assert.False(GameReviewController.isShowRate);
    }
}
