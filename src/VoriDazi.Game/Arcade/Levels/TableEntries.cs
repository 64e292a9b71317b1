namespace VoriDazi.Game.Arcade;

/// <summary>One step of a monster-level table: up to <see cref="rate"/> percent (cumulative) the monster has <see cref="levelEnemy"/>.</summary>
public sealed class EnemyNormalRate
{
    /// <summary>Records 1–3: the monster's shown level; record 4: an offset from the player's shown level.</summary>
    public int levelEnemy;

    public int rate;
}

/// <summary>A step of the special-monster table; carried in the asset, the spawner draws specials by a fixed rule.</summary>
public sealed class EnemySpecialRate
{
    public int levelEnemy;
    public int rate;
}

/// <summary>One level-up offer: the level it jumps to, a booster that comes with it, its cumulative rate and its coin price.</summary>
public sealed class UpgradeSellectRate
{
    /// <summary>Records 1–3: the shown level jumped to; record 4: an offset from the player's 0-based level.</summary>
    public int levelUpgrade;

    public BoosterType boosterType = BoosterType.None;
    public int rate;

    /// <summary>Coins asked in records 1–3 (record 4 prices follow the level).</summary>
    public int price;
}

/// <summary>One step of the falling-booster table (also the entries of the rescue and fight packs).</summary>
public sealed class BoosterRate
{
    public BoosterType boosterType = BoosterType.None;
    public int rate;

    /// <summary>The booster's strength: shield seconds, experience percent; unused by the others.</summary>
    public int value;

    public BoosterRate() { }

    public BoosterRate(BoosterType boosterType, int rate, int value)
    {
        this.boosterType = boosterType;
        this.rate = rate;
        this.value = value;
    }
}

/// <summary>One step of the chest table: a coin count (records 1–3) or a multiplier of the level's coin base (record 4).</summary>
public sealed class CoinRate
{
    public int rate;
    public float value;
}
