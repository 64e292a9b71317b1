using System.Globalization;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Pet;

namespace VoriDazi.Game.Tests.Persistence;

/// <summary>
/// Stored records that are damaged, hand-edited or out of range: the game keeps every member it can
/// read, brings values back into the ranges it gives them, and says so in one log line naming the
/// key (with the text it replaced), so nothing is reset or lost unseen. A second start finds the
/// repaired record and has nothing more to say.
/// </summary>
public sealed class DamagedRecordTests : GameTest
{
    /// <summary>How each case is stored, and how its visible state is read back.</summary>
    private static readonly Dictionary<string, (Action<Engine.IPreferenceStore> store, Func<string> read)> Cases = new()
    {
        ["coins stored as an int"] = (p => p.SetInt(KeyUtils.PlayerData, 5), Coins),
        ["coins stored as a float"] = (p => p.SetFloat(KeyUtils.PlayerData, 2.5f), Coins),
        ["coins -100"] = (p => p.SetString(KeyUtils.PlayerData, "{\"0\":-100}"), Coins),
        ["coins int.MinValue"] = (p => p.SetString(KeyUtils.PlayerData, "{\"0\":-2147483648}"), Coins),
        ["coins as a text member"] = (p => p.SetString(KeyUtils.PlayerData, "{\"0\":\"120\"}"), Coins),
        ["one need unreadable"] = (p => p.SetString(KeyUtils.PetStatsData, "{\"relax\":\"50\",\"eat\":40,\"clean\":60,\"sleep\":70}"), Needs),
        ["needs out of range"] = (p => p.SetString(KeyUtils.PetStatsData, "{\"relax\":-1,\"eat\":101,\"clean\":2147483647,\"sleep\":55}"), Needs),
        ["settings with one bad switch"] = (p => p.SetString(KeyUtils.SettingData, "{\"0\":false,\"1\":\"off\",\"2\":false}"), Settings),
        ["open count at int.MaxValue"] = (p => p.SetInt("OPEN_COUNT", int.MaxValue), CountOpen),
        ["open count negative"] = (p => p.SetInt("OPEN_COUNT", -7), CountOpen),
    };

    public static TheoryData<string, string, string?> Table() => new()
    {
        { "coins stored as an int", "coins 0", "'KeyUtils.PlayerData' holds the number 5" },
        { "coins stored as a float", "coins 0", "'KeyUtils.PlayerData' holds the number 2.5" },
        { "coins -100", "coins 0", "out of range (coins -100)" },
        { "coins int.MinValue", "coins 0", "out of range (coins -2147483648)" },
        { "coins as a text member", "coins 0", "It held: \"{\\\"0\\\":\\\"120\\\"}\"" },
        { "one need unreadable", "relax 0 eat 40 clean 60 sleep 70", "unreadable member 'relax'" },
        { "needs out of range", "relax 0 eat 100 clean 100 sleep 55", "(relax -1, eat 101, clean 2147483647)" },
        { "settings with one bad switch", "music False sound True vibration False", "unreadable member '1'" },
        { "open count at int.MaxValue", "open 2147483647", null },
        { "open count negative", "open 1", "'OPEN_COUNT' held -7" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void A_damaged_record_keeps_what_it_can_with_one_line_naming_it(string name, string expected, string? logged)
    {
        var (store, read) = Cases[name];
        store(prefs);

        Assert.Equal(expected, read());
        if (logged is not null) Assert.Equal(1, LogCount(logged));
        Assert.Equal(logged is null ? 0 : 1, LogCount("[warn]"));

        // The repaired record is what the next start finds: the same state, nothing more to say.
        Restart();
        if (!name.StartsWith("open count", StringComparison.Ordinal)) Assert.Equal(expected, read());
        Assert.Equal(0, LogCount("[warn]"));
    }

    [Fact]
    public void Coins_stop_at_the_top_of_int_instead_of_wrapping_negative()
    {
        prefs.SetString(KeyUtils.PlayerData, "{\"0\":2147483600}");
        var player = DataPlayer.GetModule<PlayerSaveLoadData>()!;
        player.UpdateCoin(1000);
        Assert.Equal(int.MaxValue, player.GetCoins());
        player.UpdateCoin(-47);
        Assert.Equal(int.MaxValue - 47, player.GetCoins());
    }

    private static string Coins() =>
        "coins " + DataPlayer.GetModule<PlayerSaveLoadData>()!.GetCoins().ToString(CultureInfo.InvariantCulture);

    private static string Needs()
    {
        var s = DataPlayer.GetModule<PetStatsData>()!.GetPetStatsDataSave();
        return $"relax {s.relax} eat {s.eat} clean {s.clean} sleep {s.sleep}";
    }

    private static string Settings()
    {
        var s = DataPlayer.GetModule<SettingSaveLoadData>()!;
        return $"music {s.GetMusic()} sound {s.GetSound()} vibration {s.GetVibra()}";
    }

    private static string CountOpen()
    {
        PrefInfo.CountGameOpen();
        return "open " + PrefInfo.GetOpenCount().ToString(CultureInfo.InvariantCulture);
    }
}
