/*
 * Follows player and setting records between the preference store and their modules. Loading a
 * readable record leaves the stored text alone, while a missing or damaged one is replaced by
 * defaults at once. After that each setter writes the whole record again, which is also when
 * unknown members disappear. Each test puts its text in place before the first `GetModule` call,
 * because that call does the loading.
 */
using VoriDazi.Game.Arcade;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Tests.Persistence;

public sealed class RecordStoreTests : GameTest
{
    /// <summary>
    /// The setting record with music, sound and vibration on, under the keys 0, 1 and 2 in that
    /// order.
    /// </summary>
    private const string Defaults = "{\"0\":true,\"1\":true,\"2\":true}";

    [Fact]
    public void Fresh_records_are_written_back_at_once()
    {
        Assert.Equal(0, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        Assert.True(DataPlayer.GetModule<SettingSaveLoadData>()!.GetVibra());

        Assert.Equal("{\"0\":0}", prefs.GetString(KeyUtils.PlayerData));
        Assert.Equal(Defaults, prefs.GetString(KeyUtils.SettingData));
    }

    [Fact]
    public void Members_are_stored_under_their_numbers()
    {
        prefs.SetString(KeyUtils.SettingData, "{\"0\":false,\"isSoundOn\":false}");
        var settings = DataPlayer.GetModule<SettingSaveLoadData>()!;

        Assert.False(settings.GetMusic());
        Assert.True(settings.GetSound()); // the field name is not a member name
        Assert.True(settings.GetVibra());
    }

    [Fact]
    public void An_unknown_member_loads_and_is_dropped_at_the_next_save()
    {
        prefs.SetString(KeyUtils.PlayerData, "{\"0\":120,\"gems\":5}");
        var player = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        Assert.Equal(120, player.GetCoins());
        // The unknown member is still there, since a readable record is not rewritten on load.
        Assert.Equal("{\"0\":120,\"gems\":5}", prefs.GetString(KeyUtils.PlayerData)); // loading writes nothing

        player.UpdateCoin(1);
        Assert.Equal("{\"0\":121}", prefs.GetString(KeyUtils.PlayerData));
    }

    [Fact]
    public void A_record_missing_members_keeps_the_defaults()
    {
        prefs.SetString(KeyUtils.PlayerData, "{}");
        Assert.Equal(GameConstant.coinStartGame, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        // Defaults fill the gaps in memory only; the stored text stays as it was until the next
        // save.
        Assert.Equal("{}", prefs.GetString(KeyUtils.PlayerData));
    }

    [Theory]
    [InlineData("{\"0\":yes}")]
    [InlineData("{\"0\":1}")]
    [InlineData("[true,true,true]")]
    [InlineData("\"text\"")]
    public void A_damaged_record_gives_defaults_written_back_with_one_warning(string stored)
    {
        // The cases are broken JSON, a number where a switch belongs, an array and a bare string.
        // All end in the same state because the switches that could not be read default to true.
        prefs.SetString(KeyUtils.SettingData, stored);

        var settings = DataPlayer.GetModule<SettingSaveLoadData>()!;

        Assert.True(settings.GetMusic() && settings.GetSound() && settings.GetVibra());
        Assert.Equal(Defaults, prefs.GetString(KeyUtils.SettingData));
        Assert.Equal(1, LogCount("KeyUtils.SettingData"));
    }

    [Fact]
    public void A_key_holding_another_value_type_counts_as_missing()
    {
        prefs.SetInt(KeyUtils.PlayerData, 55);
        Assert.Equal(0, DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins());
        // The integer 55 is not taken as a coin count; the key is overwritten with a fresh text
        // record.
        Assert.Equal("{\"0\":0}", prefs.GetString(KeyUtils.PlayerData));
    }

    [Fact]
    public void Each_setting_is_saved_at_once()
    {
        var settings = DataPlayer.GetModule<SettingSaveLoadData>()!;
        settings.SetMusic(false);
        Assert.Equal("{\"0\":false,\"1\":true,\"2\":true}", prefs.GetString(KeyUtils.SettingData));
        settings.SetSound(false);
        settings.SetVibra(false);
        Assert.Equal("{\"0\":false,\"1\":false,\"2\":false}", prefs.GetString(KeyUtils.SettingData));

        // Reading through a new module proves that the value came from the store and not from
        // memory.
        Restart();
        Assert.False(DataPlayer.GetModule<SettingSaveLoadData>()!.GetSound());
    }
}
