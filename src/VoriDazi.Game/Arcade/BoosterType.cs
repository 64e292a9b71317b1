namespace VoriDazi.Game.Arcade;

/// <summary>The run's power-ups. The numbers are stored in the level tables and in saved runs.</summary>
public enum BoosterType
{
    LifeBooster = 0,
    ShieldBooster = 1,
    ExpBooster = 2,
    Boom = 3,
    MaxLevelBooster = 4,
    Chest = 5,
    None = 6,
    Magnet = 7,
}
