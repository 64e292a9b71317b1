namespace VoriDazi.Game.Arcade;

/// <summary>The player character of a saved run. A new one has every member 0, false or null.</summary>
public sealed class PlayerDataSave
{
    /// <summary>True once a living run was written; only then is "continue" offered.</summary>
    public bool isHaveData;

    public CharacterData? characterData;

    /// <summary>Lives, 0..3.</summary>
    public int life;

    /// <summary>Spare life, 0 or 1.</summary>
    public int lifeBackup;

    /// <summary>Experience inside the current level.</summary>
    public int currentExp;

    /// <summary>Best combo so far; written, not read back.</summary>
    public int bestHit;

    /// <summary>Monsters eaten.</summary>
    public int enemyKill;

    public bool isShieldOn;
    public bool isMaxLevelOn;

    /// <summary>Max-level time left, in seconds.</summary>
    public float timeLvMaxCountDown;

    /// <summary>Shield time left, in seconds.</summary>
    public float timeShieldCountDown;

    /// <summary>This level's wave was already announced.</summary>
    public bool isSpawnWaveOnLevel;

    /// <summary>Written, not read back.</summary>
    public bool isSpawnBossOnLevel;

    /// <summary>Boss threshold of the current level.</summary>
    public int levelSpawnBoss;
}
