/*
 * Checks the open counter and the ads switch, which `PrefInfo` keeps as plain integers directly in
 * the preference store. Tests therefore read and write the raw keys beside the `PrefInfo` calls.
 */
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Persistence;

public sealed class PrefInfoTests : GameTest
{
    [Fact]
    public void Opening_the_game_counts_up_from_zero()
    {
        Assert.Equal(0, PrefInfo.GetOpenCount());
        PrefInfo.CountGameOpen();
        PrefInfo.CountGameOpen();
        Assert.Equal(2, prefs.GetInt("OPEN_COUNT"));
        Assert.Equal(2, PrefInfo.GetOpenCount());
    }

    [Fact]
    public void Ads_are_on_by_default()
    {
        Assert.True(PrefInfo.IsUsingAd());
        // Reading the default must not create the key.
        Assert.False(prefs.HasKey("AdEnabled"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Ads_are_on_only_when_the_switch_is_1(int stored, bool expected)
    {
        prefs.SetInt("AdEnabled", stored);
        Assert.Equal(expected, PrefInfo.IsUsingAd());
    }

    [Fact]
    public void Setting_the_ads_switch_stores_1_or_0()
    {
        PrefInfo.SetAd(false);
        // The fallback of -1 tells a stored 0 from a key that was not written.
        Assert.Equal(0, prefs.GetInt("AdEnabled", -1));
        PrefInfo.SetAd(true);
        Assert.Equal(1, prefs.GetInt("AdEnabled", -1));
    }
}
