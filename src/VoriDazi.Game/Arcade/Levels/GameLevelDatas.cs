using VoriDazi.Game.Content;
using VoriDazi.Game.Persistence;

namespace VoriDazi.Game.Arcade;

/// <summary>
/// The run's level tables (the data asset "Gameplay/GameLevelDatas"): records for shown levels 1, 2
/// and 3, and record 4 for every later level, in two sets — <see cref="levelData"/>, and the gentler
/// <see cref="levelDataNew"/> used while the remote switch "KeyUtils.RemoteLevelChange" is 1.
/// Every query rolls one percentage die (0–99) and takes the first entry whose cumulative rate is
/// greater than the roll; from shown level 4 on the entries are offsets from the player's level.
/// The director, the player and the level-up popup call these queries for their own tables.
/// </summary>
public sealed class GameLevelDatas
{
    public const string Path = "Gameplay/GameLevelDatas";

    /// <summary>The record that serves every shown level from this one on.</summary>
    public const int RelativeRecord = 4;

    public List<LevelData> levelData = new();
    public List<LevelData> levelDataNew = new();

    /// <summary>The record of a shown level in the set the remote switch selects, else the default set's first record.</summary>
    public LevelData GetLevelData(int levelId)
    {
        var list = Prefs.GetInt(KeyUtils.RemoteLevelChange, 0) == 1 ? levelDataNew : levelData;
        foreach (var record in list)
            if (record.level == levelId) return record;
        return levelData[0];
    }

    /// <summary>The first entry whose cumulative rate is greater than the roll, as its index (−1 when none is).</summary>
    public static int Scan<T>(IReadOnlyList<T> list, int roll, Func<T, int> rateOf)
    {
        for (var i = 0; i < list.Count; i++)
            if (rateOf(list[i]) > roll) return i;
        return -1;
    }

    /// <summary>A uniform percentage roll, 0 to 99.</summary>
    public static int Roll() => EngineRandom.Range(0, 100);

    /// <summary>
    /// The record a query of the 0-based level works on, and whether it is record 4's relative
    /// tables (shown level above 3); the roll is drawn after the record is chosen.
    /// </summary>
    private LevelData Choose(int level, out bool relative)
    {
        var k = level + 1;
        var record = GetLevelData(k);
        relative = k > 3;
        return relative ? GetLevelData(RelativeRecord) : record;
    }

    /// <summary>The 0-based level of the next ordinary monster for a player of the 0-based level.</summary>
    public int GetLevelEnemy(int levelPlayer) => GetLevelEnemy(levelPlayer, Roll());

    /// <summary>As <see cref="GetLevelEnemy(int)"/> with the percentage roll given.</summary>
    public int GetLevelEnemy(int levelPlayer, int roll)
    {
        var record = Choose(levelPlayer, out var relative);
        var k = levelPlayer + 1;
        var i = Scan(record.enemyRates, roll, static e => e.rate);
        if (i < 0) return 0;
        if (!relative) return record.enemyRates[i].levelEnemy - 1;
        // The last step of the relative table spreads over the player's level to three above it.
        if (i == record.enemyRates.Count - 1) return k + EngineRandom.Range(-1, 3);
        return k + record.enemyRates[i].levelEnemy;
    }

    /// <summary>The falling booster for the 0-based level, or null when the roll falls past the table (the caller's rescue pack answers).</summary>
    public BoosterRate? GetBooster(int levelPlayer) => GetBooster(levelPlayer, Roll());

    public BoosterRate? GetBooster(int levelPlayer, int roll)
    {
        var record = Choose(levelPlayer, out _);
        var i = Scan(record.boosterRates, roll, static e => e.rate);
        return i < 0 ? null : record.boosterRates[i];
    }

    /// <summary>An entry of a fixed pack by one roll, or null when the roll falls past it.</summary>
    public static BoosterRate? GetBoosterOnPack(IReadOnlyList<BoosterRate> pack) => GetBoosterOnPack(pack, Roll());

    public static BoosterRate? GetBoosterOnPack(IReadOnlyList<BoosterRate> pack, int roll)
    {
        var i = Scan(pack, roll, static e => e.rate);
        return i < 0 ? null : pack[i];
    }

    /// <summary>Coins in a chest at the 0-based level: a count up to level 3, then a multiple of the level's coin base (10 without an entry).</summary>
    public int GetCoinBoost(int level) => GetCoinBoost(level, Roll());

    public int GetCoinBoost(int level, int roll)
    {
        var record = Choose(level, out var relative);
        var i = Scan(record.coinRates, roll, static e => e.rate);
        if (i < 0) return 10;
        var value = record.coinRates[i].value;
        return relative ? (int)(value * GameConstant.GetCurrentCoinBoost(level)) : (int)value;
    }

    /// <summary>
    /// The level-up offers at the 0-based level: the coin offer and the ad offer at the same index,
    /// or null when the roll falls past the coin list. From level 4 on two new records are made with
    /// the jump added to the level and the coin price following it; the tables are never changed.
    /// </summary>
    public UpgradeSellectRate[]? GetUpgradeSelectRate(int level) => GetUpgradeSelectRate(level, Roll());

    public UpgradeSellectRate[]? GetUpgradeSelectRate(int level, int roll)
    {
        var record = Choose(level, out var relative);
        var i = Scan(record.upgradeCoinSellectRates, roll, static e => e.rate);
        if (i < 0) return null;
        var coin = record.upgradeCoinSellectRates[i];
        var ads = record.upgradeAdsSellectRates[i];
        if (!relative) return [coin, ads];
        return
        [
            new UpgradeSellectRate
            {
                levelUpgrade = level + coin.levelUpgrade, price = GameConstant.GetCurrentCoinBoost(level), boosterType = coin.boosterType,
            },
            new UpgradeSellectRate { levelUpgrade = level + ads.levelUpgrade, boosterType = ads.boosterType },
        ];
    }

    /// <summary>
    /// The asset's rules: each set holds records 1 to 4, every table's rates rise strictly and stay
    /// within 1..100, and each ad-offer list is at least as long as its coin-offer list.
    /// </summary>
    public static void Check(GameLevelDatas tables, DataAssetCheck check)
    {
        CheckSet(tables.levelData, nameof(levelData), check);
        CheckSet(tables.levelDataNew, nameof(levelDataNew), check);
    }

    private static void CheckSet(List<LevelData>? set, string name, DataAssetCheck check)
    {
        check.That(set is { Count: > 0 }, name, "the set holds no records");
        for (var level = 1; level <= RelativeRecord; level++)
        {
            var shown = level;
            check.That(set!.Exists(r => r.level == shown), name, $"no record for level {shown}");
        }
        for (var i = 0; i < set!.Count; i++)
        {
            var r = set[i];
            var at = $"{name}[{i}] (level {r.level})";
            CheckRates(r.enemyRates, static e => e.rate, at, nameof(LevelData.enemyRates), check);
            CheckRates(r.enemySpecialRates, static e => e.rate, at, nameof(LevelData.enemySpecialRates), check);
            CheckRates(r.upgradeCoinSellectRates, static e => e.rate, at, nameof(LevelData.upgradeCoinSellectRates), check);
            CheckRates(r.upgradeAdsSellectRates, static e => e.rate, at, nameof(LevelData.upgradeAdsSellectRates), check);
            CheckRates(r.boosterRates, static e => e.rate, at, nameof(LevelData.boosterRates), check);
            CheckRates(r.coinRates, static e => e.rate, at, nameof(LevelData.coinRates), check);
            check.That(r.enemyRates.Count > 0, at, "no monster levels in enemyRates");
            check.That(r.upgradeAdsSellectRates.Count >= r.upgradeCoinSellectRates.Count, at,
                $"upgradeAdsSellectRates has {r.upgradeAdsSellectRates.Count} offers, fewer than the {r.upgradeCoinSellectRates.Count} of upgradeCoinSellectRates");
        }
    }

    /// <summary>Checks one table: strictly rising cumulative rates within 1..100.</summary>
    public static void CheckRates<T>(List<T>? list, Func<T, int> rateOf, string at, string table, DataAssetCheck check)
    {
        check.That(list is not null, at, $"{table} is missing");
        var previous = 0;
        for (var i = 0; i < list!.Count; i++)
        {
            var rate = rateOf(list[i]);
            check.That(rate > previous && rate <= 100, $"{at}, {table}[{i}]",
                $"rate {rate} must be above the previous {previous} and at most 100");
            previous = rate;
        }
    }
}
