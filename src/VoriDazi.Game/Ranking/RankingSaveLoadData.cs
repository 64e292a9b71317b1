using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Ranking;

/// <summary>
/// The world ranking as stored under "KeyUtils.RankingData": the 5,000 shipped rows and the
/// player's, best first, and the player's place. The first load builds it from the shipped table
/// with the player ("You", score 0) last at #5001. After each run the kills are added, the whole
/// list re-sorted (ties swap) and all 5,001 rows stored again. A stored record that cannot be
/// trusted (not JSON, rows missing or twice, a player score below 0 or past
/// <see cref="MaxPlayerScore"/>, the player's place or the order wrong) is rebuilt from the shipped
/// table with the player's score kept where it could be read, with one line in the log.
/// Owned by the ranking popup; not one of the shared data modules.
/// </summary>
public sealed class RankingSaveLoadData
{
    public const int PlayerId = RankViewDatas.Count;
    public const string PlayerName = "You";
    public const int RowCount = RankViewDatas.Count + 1;

    /// <summary>
    /// No one eats a hundred million monsters: a stored score past this is damage, and adding kills
    /// stops here (well clear of the integer's end, so the sum never wraps negative).
    /// </summary>
    public const int MaxPlayerScore = 100_000_000;

    private RankingData rankingData;

    public RankingSaveLoadData()
    {
        rankingData = Load();
    }

    /// <summary>All rows, best first (the list is replaced, not changed, by <see cref="UpdatePlayerScore"/>).</summary>
    public List<RankViewData> GetRankViewDatas() => rankingData.rankViewDatas;

    public int GetPlayerRank() => rankingData.playerRank;

    public int GetPlayerScore() => rankingData.rankViewDatas[rankingData.playerRank].score;

    /// <summary>Adds a run's kills to the player's score, re-sorts the whole list, finds the player again and stores everything.</summary>
    public void UpdatePlayerScore(int value)
    {
        var player = rankingData.rankViewDatas[rankingData.playerRank];
        player.score = (int)Math.Clamp((long)player.score + value, 0, MaxPlayerScore);
        var sorted = RankingOrder.Sort(rankingData.rankViewDatas);
        rankingData.rankViewDatas = sorted;
        rankingData.playerRank = sorted.IndexOf(player);
        Save();
    }

    public void Save() => RecordStore.Save(KeyUtils.RankingData, rankingData);

    private static RankingData Load()
    {
        var stored = RecordJson.Deserialize<RankingData>(Prefs.GetString(KeyUtils.RankingData, ""), out var error);
        if (stored is null)
        {
            if (error is not null) Log.Warning($"The ranking record could not be read ({error}); a new ranking starts with the player at 0");
            return Store(Build(0));
        }
        var fault = FindFault(stored, out var playerScore);
        if (fault is null) return stored;
        Log.Warning($"The ranking record was damaged ({fault}); rebuilt from the shipped table with the player's score {playerScore}");
        return Store(Build(playerScore));
    }

    private static RankingData Store(RankingData data)
    {
        RecordStore.Save(KeyUtils.RankingData, data);
        return data;
    }

    /// <summary>
    /// The shipped rows and the player's. A player at 0 is appended last (#5001), as on the first
    /// start; a player with points takes their place in the ranking order.
    /// </summary>
    private static RankingData Build(int playerScore)
    {
        var rows = new List<RankViewData>(RowCount);
        foreach (var row in ShippedRows()) rows.Add(row.Copy());
        var player = new RankViewData { id = PlayerId, name = PlayerName, country = Country.VN, score = playerScore };
        rows.Add(player);
        if (playerScore > 0) rows = RankingOrder.Sort(rows);
        return new RankingData { rankViewDatas = rows, playerRank = rows.IndexOf(player) };
    }

    private static List<RankViewData> ShippedRows() =>
        (Resources.Load<RankViewDatas>(RankViewDatas.ResourcePath)
         ?? DataAssets.Read<RankViewDatas>(RankViewDatas.ResourcePath, RankViewDatas.Check)).rankViewDatas;

    /// <summary>What is wrong with a stored record (null when nothing is), and the player's score as far as it can be read (else 0).</summary>
    private static string? FindFault(RankingData data, out int playerScore)
    {
        playerScore = 0;
        var rows = data.rankViewDatas;
        if (rows is null) return "no rows";
        var players = rows.Where(r => r is not null && r.id == PlayerId).ToList();
        var readable = players.Where(r => r.score is >= 0 and <= MaxPlayerScore).Select(r => r.score).DefaultIfEmpty(0).Max();
        playerScore = readable;
        if (players.Count == 0) return "no player row";
        if (players.Count > 1) return $"{players.Count} player rows";
        var player = players[0];
        if (player.score is < 0 or > MaxPlayerScore) return $"player score {player.score}";
        if (rows.Count != RowCount) return $"{rows.Count} rows";
        var seen = new bool[RowCount];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row is null) return $"row {i} is empty";
            if (row.id < 0 || row.id >= RowCount) return $"row {i} has id {row.id}";
            if (seen[row.id]) return $"id {row.id} appears twice";
            seen[row.id] = true;
            if (row.id != PlayerId && (row.name == PlayerName || string.IsNullOrEmpty(row.name))) return $"row {i} is named '{row.name}'";
            if (i > 0 && rows[i - 1].score < row.score) return $"row {i} is out of order";
        }
        if (player.name != PlayerName) return "the player row is not named You";
        if (data.playerRank < 0 || data.playerRank >= rows.Count || !ReferenceEquals(rows[data.playerRank], player))
            return $"the player's place {data.playerRank} is not the player's row";
        return null;
    }
}
