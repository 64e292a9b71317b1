/*
 * Checks how values fetched from the remote configuration reach the preferences that the rest of
 * the game reads. The fake SDK's answers, status and delay are set before the boot, because the
 * fetch starts with it. A successful fetch copies each usable value, while a failed one leaves the
 * stored ones in place. The last test follows the same path through a full game installation.
 */
using VoriDazi.Game.Tests.Ads;
using VoriDazi.Game.App;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Platform;

namespace VoriDazi.Game.Tests.Analytics;

public sealed class RemoteConfigTests : AdsTest
{
    [Fact]
    public void Fetched_values_are_copied_and_an_unparsable_int_leaves_its_preference_as_it_was()
    {
        // These two are stored beforehand to show that they survive "abc" and an empty text, which
        // are not numbers.
        Prefs.SetInt(KeyUtils.RemoteNativeAds, 2);
        Prefs.SetInt(KeyUtils.RemoteLevelChange, 1);
        analytics.remoteValues["Native_ads"] = "abc";
        analytics.remoteValues["VoriDazi"] = "0";
        // Blanks around a number are accepted, so this is stored as 25.
        analytics.remoteValues["inter_time"] = " 25 ";
        analytics.remoteValues["OpenAd"] = "0,2";
        // Exceeds the int maximum of 2,147,483,647, so it counts as unparsable and its preference
        // is not created.
        analytics.remoteValues["inter_count"] = "99999999999";
        analytics.remoteValues["Level_Change"] = "";
        analytics.fetchDelaySeconds = 0.5;
        Boot();

        // With the fetch taking 0.5 s, nothing is stored at 0.4 s and everything is by 0.6 s.
        Seconds(0.4f);
        Assert.False(Prefs.HasKey(KeyUtils.RemoteVoriDazi));
        Seconds(0.2f);

        Assert.Equal(2, Prefs.GetInt(KeyUtils.RemoteNativeAds, -1));
        Assert.Equal(0, Prefs.GetInt(KeyUtils.RemoteVoriDazi, -1));
        Assert.Equal(25, Prefs.GetInt(KeyUtils.RemoteInterTime, -1));
        Assert.Equal("0,2", Prefs.GetString(KeyUtils.RemoteAdsOpen, ""));
        Assert.False(Prefs.HasKey(KeyUtils.RemoteInterCount));
        Assert.Equal(1, Prefs.GetInt(KeyUtils.RemoteLevelChange, -1));
        Assert.True(cloud.check);
        Assert.Equal(RemoteFetchStatus.Success, cloud.result);
        // Three int values were left alone, but only two log lines report a skip.
        Assert.Equal(2, LogCount("skipped"));
    }

    [Theory]
    [InlineData(RemoteFetchStatus.Failure, "FAIL TO LOAD")]
    [InlineData(RemoteFetchStatus.Pending, "PENDING")]
    public void A_failed_fetch_keeps_the_stored_values(RemoteFetchStatus status, string logged)
    {
        Prefs.SetInt(KeyUtils.RemoteVoriDazi, 1);
        // Differs from the stored 1, so copying it by mistake would show.
        analytics.remoteValues["VoriDazi"] = "0";
        analytics.fetchStatus = status;
        Boot();
        Seconds(2f);

        Assert.Equal(1, Prefs.GetInt(KeyUtils.RemoteVoriDazi, -1));
        Assert.False(cloud.check);
        Assert.Equal(1, LogCount(logged));
        // Activation is never called unless the fetch succeeds, and a fetch still pending is
        // treated like a failure.
        Assert.Equal(0, analytics.activateCount);
    }

    [Fact]
    public void The_home_switch_given_to_the_game_arrives_through_the_fetch_before_the_loading_screen_reads_it()
    {
        // Installs the whole game instead of calling Boot, so the value passes through the game's
        // own wiring.
        GameApp.Install(engine, new GameOptions { headless = true, remoteValues = new Dictionary<string, string> { ["VoriDazi"] = "0" } });
        // Still absent right after the installation: the option is not written directly but
        // arrives with the fetch.
        Assert.False(Prefs.HasKey(KeyUtils.RemoteVoriDazi));

        Seconds(4f);

        Assert.Equal(0, Prefs.GetInt(KeyUtils.RemoteVoriDazi, -1));
        Assert.True(engine.Scenes.IsLoaded("Menu"));
    }
}
