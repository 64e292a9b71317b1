using VoriDazi.Game.Content;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The shipped table of the world ranking ("Rank/RankDatas"): 5,000 invented players, best first,
/// written once by tools/RankTableGenerator. Its check holds the rules the generator follows, so a
/// hand-edited or truncated table stops the launch instead of showing a broken ranking.
/// </summary>
public sealed class RankViewDatas
{
    public const string ResourcePath = "Rank/RankDatas";
    public const int Count = 5000;

    /// <summary>Invented players come from the first fourteen flags (VN to JAPAN).</summary>
    public const int CountryCount = 14;

    public List<RankViewData> rankViewDatas = new();

    /// <summary>
    /// The score range of an invented player by id, the upper bound excluded: beginners (ids up to
    /// 599) below 500, the middle (600 to 1,499) 500 to 9,999, the rest 10,000 to 100,000.
    /// </summary>
    public static (int min, int maxExclusive) ScoreBand(int id) =>
        id <= 599 ? (0, 500) : id <= 1499 ? (500, 10000) : (10000, 100001);

    public static void Check(RankViewDatas table, DataAssetCheck check)
    {
        var rows = table.rankViewDatas;
        check.That(rows is not null && rows.Count == Count, "rankViewDatas", $"must hold {Count} rows, not {rows?.Count ?? 0}");
        var seen = new bool[Count];
        for (var i = 0; i < rows!.Count; i++)
        {
            var row = rows[i];
            var entry = $"row {i}";
            check.That(row is not null, entry, "is null");
            check.That(row!.id >= 0 && row.id < Count, entry, $"id {row.id} is outside 0..{Count - 1}");
            check.That(!seen[row.id], entry, $"id {row.id} appears twice");
            seen[row.id] = true;
            var (min, max) = ScoreBand(row.id);
            check.That(row.score >= min && row.score < max, entry, $"score {row.score} is outside {min}..{max - 1} for id {row.id}");
            check.That((int)row.country >= 0 && (int)row.country < CountryCount, entry, $"country {(int)row.country} is not one of the first {CountryCount}");
            check.That(Enum.TryParse<NameRandom>(row.name, out var name) && Enum.IsDefined(name) && (int)name < NameRandomPool.DrawnCount
                && name.ToString() == row.name, entry, $"name '{row.name}' is not one of the first {NameRandomPool.DrawnCount} names");
            check.That(i == 0 || rows[i - 1].score >= row.score, entry, "the table is not best first");
        }
    }
}
