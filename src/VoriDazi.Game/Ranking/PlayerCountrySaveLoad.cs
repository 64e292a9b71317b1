using System.Text.Json.Serialization;

namespace VoriDazi.Game.Ranking;

/// <summary>The flag the player chose for their ranking row, stored as {"0":country} (VN, 0, until chosen).</summary>
public sealed class PlayerCountrySaveLoad
{
    [JsonPropertyName("0")]
    public Country country = Country.VN;
}
