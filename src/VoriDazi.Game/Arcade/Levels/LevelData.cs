namespace VoriDazi.Game.Arcade;

/// <summary>
/// The tables of one shown level (1, 2, 3) or, for <see cref="level"/> 4, of every level from 4 on,
/// where level entries are offsets from the player's level instead of levels.
/// </summary>
public sealed class LevelData
{
    public int level;

    // The four timings are kept with the tables for the designers; the director runs fixed timers.
    public float timeStartSpawnSpecialEnemy;
    public float timeDelaySpawnSpecialEnemy;
    public float timeStartSpawnBooster;
    public float timeDelaySpawnBooster;

    public List<EnemyNormalRate> enemyRates = new();
    public List<EnemySpecialRate> enemySpecialRates = new();
    public List<UpgradeSellectRate> upgradeCoinSellectRates = new();
    public List<UpgradeSellectRate> upgradeAdsSellectRates = new();
    public List<BoosterRate> boosterRates = new();
    public List<CoinRate> coinRates = new();
}
