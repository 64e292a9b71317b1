/*
 * Checks the registry that hands out one save module per type. A module reads its record from the
 * preference store when first requested, then works from memory and writes each change straight
 * back. Records must therefore be stored before the first `GetModule` call, or be followed by
 * `Restart()`.
 */
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Persistence;

public sealed class DataPlayerTests : GameTest
{
    [Fact]
    public void Every_request_gets_the_same_module()
    {
        var first = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        var second = DataPlayer.GetModule<PlayerSaveLoadData>()!;

        Assert.Same(first, second);
        first.UpdateCoin(15);
        Assert.Equal(15, second.GetCoins());
    }

    [Fact]
    public void Spending_leaves_the_rest_and_stores_it_before_returning()
    {
        prefs.SetString(KeyUtils.PlayerData, "{\"0\":100}");
        var player = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        var writes = prefs.WriteCount;

        player.UpdateCoin(-30);

        Assert.Equal(70, player.GetCoins());
        // One more write than before shows that the change was stored once, inside `UpdateCoin`
        // itself.
        Assert.Equal(writes + 1, prefs.WriteCount);
        Assert.Equal("{\"0\":70}", prefs.GetString(KeyUtils.PlayerData));
    }

    [Fact]
    public void Spending_is_not_clamped()
    {
        var player = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        player.UpdateCoin(-5);
        // Only a load raises negative coins to 0; spending 5 from 0 really stores -5.
        Assert.Equal("{\"0\":-5}", prefs.GetString(KeyUtils.PlayerData));
    }

    [Fact]
    public void A_type_whose_first_constructor_takes_parameters_never_gets_a_module()
    {
        Assert.Null(DataPlayer.GetModule<NeedsArguments>());
        Assert.Null(DataPlayer.GetModule<NeedsArguments>());
        // The refusal is remembered, so the second request returns null without logging again.
        Assert.Equal(1, LogCount("!! Warning, Not support Constructor with params"));
    }

    [Fact]
    public void A_module_does_not_see_writes_behind_its_back_until_the_game_restarts()
    {
        var player = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        prefs.SetString(KeyUtils.PlayerData, "{\"0\":500}");
        Assert.Equal(0, player.GetCoins());

        Restart();
        var reloaded = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        Assert.NotSame(player, reloaded);
        Assert.Equal(500, reloaded.GetCoins());
    }
}
