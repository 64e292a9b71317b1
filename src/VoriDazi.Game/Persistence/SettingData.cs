using System.Text.Json.Serialization;

namespace VoriDazi.Game.Persistence;

/// <summary>The player's three switches, stored as {"0":music,"1":sound,"2":vibration}.</summary>
public sealed class SettingData
{
    /// <summary>Background music audible.</summary>
    [JsonPropertyName("0")]
    public bool isMusicOn = true;

    /// <summary>Sound effects (and the shower sound) audible.</summary>
    [JsonPropertyName("1")]
    public bool isSoundOn = true;

    /// <summary>Device vibration on hits, death and boss arrival.</summary>
    [JsonPropertyName("2")]
    public bool isVibraOn = true;
}
