using System.Text.Json.Serialization;
using VoriDazi.Game.Arcade;

namespace VoriDazi.Game.Persistence;

/// <summary>The player record: the coin purse shared by the pet and the arcade game. Stored as {"0":coins}.</summary>
public sealed class PlayerData
{
    [JsonPropertyName("0")]
    public int coins = GameConstant.coinStartGame;
}
