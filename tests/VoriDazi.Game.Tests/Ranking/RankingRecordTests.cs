/*
 * Checks how the ranking and the player's flag are built, updated, repaired and kept in the
 * preferences as JSON text. The tests act through RankingSaveLoadData and PlayerCountryData, then
 * look at both the object and the stored text, often creating a new instance after Restart so that
 * values have to come from storage. The shipped table, read separately from the assets, supplies
 * the expected counts and places. For the repair cases a healthy record is stored first, its text
 * is then damaged by a helper, and the shared invariant check runs on the rebuilt ranking.
 */
using System.Text.Json;
using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;
using VoriDazi.Game.Ranking;

namespace VoriDazi.Game.Tests.Ranking;

/// <summary>The stored ranking: its first build, updates after runs, ties, and stored records that cannot be trusted.</summary>
public sealed class RankingRecordTests : GameTest
{
    private static readonly List<RankViewData> Shipped =
        DataAssets.Read<RankViewDatas>(RankViewDatas.ResourcePath, RankViewDatas.Check).rankViewDatas;

    /// <summary>
    /// Must stay below Shipped: static initializers run in textual order, so above it the table
    /// would still be null.
    /// </summary>
    private static readonly int ZeroRows = Shipped.Count(r => r.score == 0);

    /// <summary>
    /// Parses the raw stored text, where "0" holds the rows and "1" the player's zero-based place
    /// in them.
    /// </summary>
    private JsonElement Stored() => JsonDocument.Parse(prefs.GetString(KeyUtils.RankingData)).RootElement;

    /// <summary>
    /// Asserts what must hold after an update or repair: 5000 shipped rows plus the player, ids
    /// without repeats, and the reported rank pointing at the row with id 5000.
    /// </summary>
    private static void OneYou(RankingSaveLoadData ranking)
    {
        var rows = ranking.GetRankViewDatas();
        Assert.Equal(5001, rows.Count);
        Assert.Single(rows, r => r.name == "You");
        Assert.Equal(5001, rows.Select(r => r.id).Distinct().Count());
        Assert.Equal(5000, rows[ranking.GetPlayerRank()].id);
        // Pairs each row with its successor, so equal neighbours pass and only a rise in score
        // fails.
        Assert.True(rows.Zip(rows.Skip(1)).All(p => p.First.score >= p.Second.score), "best first");
    }

    [Fact]
    public void The_first_record_is_the_shipped_table_with_you_last_and_is_stored_at_once()
    {
        var ranking = new RankingSaveLoadData();

        Assert.Equal(5000, ranking.GetPlayerRank());
        Assert.Equal(0, ranking.GetPlayerScore());
        var you = ranking.GetRankViewDatas()[5000];
        Assert.Equal((5000, "You", Country.VN, 0), (you.id, you.name, you.country, you.score));
        Assert.Equal(Shipped.Select(r => r.id), ranking.GetRankViewDatas().Take(5000).Select(r => r.id));
        var stored = Stored();
        Assert.Equal(5001, stored.GetProperty("0").GetArrayLength());
        Assert.Equal(5000, stored.GetProperty("1").GetInt32());
        // Comparing raw text pins the property names, their order and the country written as a
        // number, on which reading older records depends.
        Assert.Equal("{\"id\":5000,\"name\":\"You\",\"country\":0,\"score\":0}", stored.GetProperty("0")[5000].GetRawText());
    }

    [Fact]
    public void Runs_without_kills_swap_the_player_with_the_shipped_rows_at_zero_each_time()
    {
        Assert.True(ZeroRows > 0, "the table has rows at 0");
        var ranking = new RankingSaveLoadData();
        var places = new List<int>();
        for (var run = 0; run < 4; run++)
        {
            ranking.UpdatePlayerScore(0);
            places.Add(ranking.GetPlayerRank());
        }
        // A run worth 0 moves the player from one end of the tied block to the other. With 10 rows
        // at 0 the places would be 4990, 5000, 4990, 5000.
        Assert.Equal([5000 - ZeroRows, 5000, 5000 - ZeroRows, 5000], places);
    }

    [Fact]
    public void Kills_move_the_player_up_to_their_place_and_everything_is_stored_again()
    {
        var ranking = new RankingSaveLoadData();
        ranking.UpdatePlayerScore(9000);
        ranking.UpdatePlayerScore(1000);

        Assert.Equal(10000, ranking.GetPlayerScore());
        var better = Shipped.Count(r => r.score > 10000);
        var tied = Shipped.Count(r => r.score == 10000);
        // Scores add up, 9000 + 1000, and a tie may put the player on either side of equal rows,
        // hence a range instead of one place.
        Assert.InRange(ranking.GetPlayerRank(), better, better + tied);
        OneYou(ranking);

        Restart();
        var again = new RankingSaveLoadData();
        Assert.Equal(ranking.GetPlayerRank(), again.GetPlayerRank());
        Assert.Equal(10000, again.GetPlayerScore());
        Assert.Equal(0, LogCount("ranking record"));
    }

    [Fact]
    public void The_score_stops_at_its_ceiling_instead_of_wrapping()
    {
        var ranking = new RankingSaveLoadData();
        // Two additions of int.MaxValue would wrap to -2 in plain 32-bit arithmetic and drop the
        // player to the bottom.
        ranking.UpdatePlayerScore(int.MaxValue);
        ranking.UpdatePlayerScore(int.MaxValue);

        Assert.Equal(RankingSaveLoadData.MaxPlayerScore, ranking.GetPlayerScore());
        Assert.Equal(0, ranking.GetPlayerRank());
    }

    /// <summary>Stored texts that cannot be trusted, each with the player's score that survives the repair.</summary>
    public static TheoryData<string, Func<string, string>, int> Damaged => new()
    {
        { "not json", _ => "{\"0\":[{\"id\":5000", 0 },
        { "missing rows", json => Rows(json, rows => rows.RemoveRange(10, 100)), 777 },
        { "a duplicate id", json => Rows(json, rows => rows[20] = rows[21]), 777 },
        { "a second You", json => Rows(json, rows => rows[3] = rows.First(r => r.GetProperty("id").GetInt32() == 5000)), 777 },
        { "a negative score", json => Player(json, -50), 0 },
        { "an enormous score", json => Player(json, 2_000_000_000), 0 },
        { "the wrong place", json => Rows(json, _ => { }, place: 3), 777 },
        { "a place past the end", json => Rows(json, _ => { }, place: 9999), 777 },
        { "no rows", _ => "{\"1\":12}", 0 },
    };

    /// <summary>
    /// Edits the row list and writes the JSON back by hand. Without a place the stored index is
    /// kept as it was, even if the edit shifted the rows.
    /// </summary>
    private static string Rows(string json, Action<List<JsonElement>> change, int? place = null)
    {
        var doc = JsonDocument.Parse(json).RootElement;
        var rows = doc.GetProperty("0").EnumerateArray().ToList();
        change(rows);
        return $"{{\"0\":[{string.Join(",", rows.Select(r => r.GetRawText()))}],\"1\":{place ?? doc.GetProperty("1").GetInt32()}}}";
    }

    /// <summary>
    /// Matches the exact serialized text, including the 777 the test stores first. If that score or
    /// the format changes, nothing is replaced and the record stays undamaged, which fails the log
    /// assertion.
    /// </summary>
    private static string Player(string json, int score) =>
        json.Replace("\"name\":\"You\",\"country\":0,\"score\":777", $"\"name\":\"You\",\"country\":0,\"score\":{score}");

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_is_rebuilt_with_one_log_line_one_You_and_the_readable_score(string what, Func<string, string> damage,
        int kept)
    {
        new RankingSaveLoadData().UpdatePlayerScore(777);
        prefs.SetString(KeyUtils.RankingData, damage(prefs.GetString(KeyUtils.RankingData)));
        Restart();

        var ranking = new RankingSaveLoadData();

        Assert.True(LogCount("ranking record") == 1, what);
        OneYou(ranking);
        Assert.Equal(kept, ranking.GetPlayerScore());
        // Only a score that fell back to 0 has a fixed place, the last one. For 777 the place is
        // covered by OneYou.
        Assert.Equal(kept == 0 ? 5000 : ranking.GetPlayerRank(), ranking.GetPlayerRank());
        // The repair is stored: the next start reads it without complaint.
        Restart();
        Assert.Equal(kept, new RankingSaveLoadData().GetPlayerScore());
        Assert.Equal(0, LogCount("ranking record"));
    }

    [Fact]
    public void The_flag_record_starts_at_VN_stored_at_once_and_a_number_that_is_no_flag_reads_as_VN()
    {
        Assert.Equal(Country.VN, new PlayerCountryData().GetCountry());
        Assert.Equal("{\"0\":0}", prefs.GetString(KeyUtils.PlayerCountry));
        new PlayerCountryData().SetCountry(Country.JAPAN);
        // A new instance is read here, so the flag has to have been stored by SetCountry.
        Assert.Equal(Country.JAPAN, new PlayerCountryData().GetCountry());

        prefs.SetString(KeyUtils.PlayerCountry, "{\"0\":99}");
        Assert.Equal(Country.VN, new PlayerCountryData().GetCountry());
    }
}
