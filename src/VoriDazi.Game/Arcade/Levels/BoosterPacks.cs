using VoriDazi.Game.Content;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The director's two fixed booster packs (the data asset "Gameplay/BoosterPacks"): the rescue pack
/// drops while the player is badly hurt, and its first entry is the fallback of every booster roll;
/// the fight pack chooses the booster that follows a wave or a boss.
/// </summary>
public sealed class BoosterPacks
{
    public const string Path = "Gameplay/BoosterPacks";

    public List<BoosterRate> savePackage = new();
    public List<BoosterRate> fightingPackage = new();

    /// <summary>Both packs rise strictly within 1..100, and the rescue pack holds at least one entry.</summary>
    public static void Check(BoosterPacks packs, DataAssetCheck check)
    {
        GameLevelDatas.CheckRates(packs.savePackage, static e => e.rate, "savePackage", "entries", check);
        GameLevelDatas.CheckRates(packs.fightingPackage, static e => e.rate, "fightingPackage", "entries", check);
        check.That(packs.savePackage.Count > 0, "savePackage", "the rescue pack must hold at least one entry: it is every booster roll's fallback");
    }
}
