using System.Text.Json;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Desktop.Tests.Ranking;

/// <summary>
/// The ranking, the share card, the rating and the three settings popups as a player meets them,
/// played by the committed scripts in a real window: the trophy opens the ranking on "You" at
/// 5001, a picked flag shows on the player's row, a run with kills ends in a result whose share
/// card writes a PNG and pays 20 coins once, the result's close climbs the player's row and stores
/// the new place, the next run asks for a rating, and the sound and music switched off in the run
/// stay off after a restart into the mini-game menu. The scripts wait on the dump's states, never
/// on frame counts, so a loaded machine only makes the test slower.
/// </summary>
public sealed class RankingWalkthroughTests
{
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Ranking", "Scripts", name);

    private static void Play(string dir, string script, params string[] more)
    {
        var r = RealWindowTests.RunWindowed(["--offline", "--ads", "unlock", "--seed", "3", "--data-dir", "data", .. more, "--script", Script(script)],
            TimeSpan.FromSeconds(420), new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = Path.Combine(dir, "pictures") }, workingDirectory: dir);
        Assert.True(r.ExitCode == 0, $"{script}: exit {r.ExitCode}\n{r.Stderr}\n{r.Stdout}");
    }

    [WindowFact]
    public void The_ranking_the_share_card_and_the_settings_from_the_menus_through_a_run_and_a_restart()
    {
        var dir = DesktopProcess.TempFolder("vd-ranking-walk");
        Play(dir, "ranking-walkthrough.txt");
        Play(dir, "ranking-walkthrough-restart.txt", "--remote", "VoriDazi=0");
        JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "dumps", name + ".json"))).RootElement;

        // Opened from the pet home: the player's row, last, highlighted, the record untouched.
        var open = Dump("ranking-open");
        Assert.Equal(5001, Ranking(open).GetProperty("playerRank").GetInt32());
        Assert.Equal(("#5001", "You", "0", true), RowOf(Ranking(open).GetProperty("row")));
        Assert.Contains("#5000", Texts(open));
        Assert.Equal("Rank", open.GetProperty("gameState").GetString());

        // The flag two steps on is the picker's and the row's, and it is stored.
        var flag = Dump("flag");
        Assert.Equal("Icons/Flag/USA", Ranking(flag).GetProperty("row").GetProperty("flag").GetString());
        Assert.Equal("{\"0\":2}", Pref(flag, KeyUtils.PlayerCountry));

        // The share card: a PNG in the pictures folder, named in a notice; 20 coins once, after coming back.
        var picture = Path.Combine(dir, "pictures", "VoriDazi", "sharedImage.png");
        Assert.True(PngReader.Read(picture).DistinctColours() > 200, "the shared picture is drawn");
        Assert.Contains(Strings(Dump("share-paid"), "notices"), n => n.Contains(picture, StringComparison.Ordinal));
        var before = Dump("share-before").GetProperty("coins").GetInt32();
        Assert.Equal(before + 20, Dump("share-paid").GetProperty("coins").GetInt32());
        Assert.Equal(before + 20, Dump("share-again").GetProperty("coins").GetInt32());

        // The result's close: the run's kills entered and stored, the list climbing from the old place to the new one.
        var start = Ranking(Dump("climb-start"));
        var mid = Ranking(Dump("climb-mid"));
        var end = Ranking(Dump("climb-end"));
        var rank = end.GetProperty("playerRank").GetInt32();
        Assert.True(rank < 5001, $"the player stays at {rank}");
        Assert.Equal(rank, start.GetProperty("playerRank").GetInt32()); // entered as the ranking opened
        Assert.True(start.GetProperty("climbing").GetBoolean());
        Assert.Equal(JsonValueKind.Object, start.GetProperty("floating").ValueKind);
        var (from, via, to) = (Scroll(start), Scroll(mid), Scroll(end));
        Assert.True(from > to, $"the list went from {from} to {to}");
        Assert.InRange(via, to, from);
        Assert.False(end.GetProperty("climbing").GetBoolean());
        Assert.Equal(JsonValueKind.Null, end.GetProperty("floating").ValueKind);
        Assert.Equal(($"#{rank}", "You", true), (RowOf(end.GetProperty("row")).rank, RowOf(end.GetProperty("row")).name, RowOf(end.GetProperty("row")).shown));
        var kills = int.Parse(RowOf(end.GetProperty("row")).score, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(kills >= 3, $"the row holds {kills} points");
        Assert.EndsWith($"\"1\":{rank - 1}}}", Pref(Dump("climb-end"), KeyUtils.RankingData));
        Assert.Contains("SFX_UI_RANKSUCCESS", Strings(Dump("climb-end"), "sounds", "name"));

        // The run's gear pauses the run; the sound and the music switched off there stay off after a restart.
        var muted = Dump("muted");
        Assert.Contains("SettingPopup", Strings(muted, "popups"));
        Assert.Equal("Gameplay", muted.GetProperty("currentScene").GetString());
        Assert.Equal(0.0, muted.GetProperty("timeScale").GetDouble());
        var restarted = Dump("restarted");
        Assert.Equal("Menu", restarted.GetProperty("currentScene").GetString());
        Assert.Contains("SettingPopup", Strings(restarted, "popups"));
        var settings = Pref(restarted, KeyUtils.SettingData);
        Assert.Contains("\"1\":false", settings);
        Assert.Contains("\"0\":false", settings);
        Assert.True(restarted.GetProperty("music").GetProperty("muted").GetBoolean());
        Assert.Equal(rank, Ranking(Dump("restarted-ranking")).GetProperty("playerRank").GetInt32());

        foreach (var shot in new[] { "ranking-you", "country-picker", "settings-home", "share-card", "ranking-climb", "ranking-after-run", "rating",
                     "settings-run", "settings-run-muted", "settings-menu" })
        {
            var png = PngReader.Read(Path.Combine(dir, "shots", shot + ".png"));
            Assert.True(png.DistinctColours() > 200, $"{shot}: only {png.DistinctColours()} colours");
        }
    }

    private static JsonElement Ranking(JsonElement dump) => dump.GetProperty("ranking");

    private static double Scroll(JsonElement ranking) => ranking.GetProperty("scroll").GetDouble();

    private static (string rank, string name, string score, bool shown) RowOf(JsonElement row) =>
        (row.GetProperty("rank").GetString()!, row.GetProperty("name").GetString()!, row.GetProperty("score").GetString()!,
            row.GetProperty("shown").GetBoolean());

    private static string Pref(JsonElement dump, string key) => dump.GetProperty("prefs").GetProperty(key).GetString()!;

    private static string[] Texts(JsonElement dump) => Strings(dump, "texts");

    /// <summary>A list member's strings, or one string member of each of its objects.</summary>
    private static string[] Strings(JsonElement dump, string list, string? member = null) =>
        dump.GetProperty(list).EnumerateArray().Select(e => (member is null ? e : e.GetProperty(member)).GetString()!).ToArray();
}
