using System.Text.Json.Serialization;

namespace VoriDazi.Game.Ranking;

/// <summary>The stored ranking: all 5,001 rows best first and the player's place, as {"0":[rows],"1":playerRank}.</summary>
public sealed class RankingData
{
    [JsonPropertyName("0")]
    public List<RankViewData> rankViewDatas = new();

    /// <summary>0-based index of the player's row; shown as playerRank + 1.</summary>
    [JsonPropertyName("1")]
    public int playerRank;
}
