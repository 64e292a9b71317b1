namespace VoriDazi.Game.Ranking;

/// <summary>One row of the world ranking: who, with which flag, and how many points.</summary>
public sealed class RankViewData
{
    /// <summary>The row's identity: 0 to 4,999 in the shipped table, <see cref="RankingSaveLoadData.PlayerId"/> for the player.</summary>
    public int id;

    /// <summary>Shown name; the player's row holds "You".</summary>
    public string name = "";

    public Country country;

    /// <summary>Points; for the player the monsters eaten over all finished runs.</summary>
    public int score;

    public RankViewData Copy() => new() { id = id, name = name, country = country, score = score };
}
